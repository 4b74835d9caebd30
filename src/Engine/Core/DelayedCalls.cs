/*
 * Keeps one list of pending calls and delayed destroys, each due at a point on the scaled clock
 * Time.SinceStart. The loop calls Run once per frame, after routines; it fires what is due in the
 * order added, not by due time. Cancelling only flags an entry, and Run removes the flagged ones
 * at its end.
 */
namespace Engine.Core;

/// <summary>Calls by method name after a delay of scaled time, once or repeating, and delayed
/// destroys. Calls to a destroyed component are dropped.</summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required object Target;
        public required string Method;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    /// <summary>
    /// Run tells a destroy by its GameObject target, not by this text.
    /// </summary>
    private const string DestroyMarker = "\0destroy";

    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    internal void Add(Component target, string method, float delay, float interval) =>
        _entries.Add(new Entry { Target = target, Method = method, Due = Time.SinceStart + Math.Max(0f, delay), Interval = interval });

    internal void AddDestroy(GameObject target, float delay) =>
        _entries.Add(new Entry { Target = target, Method = DestroyMarker, Due = Time.SinceStart + Math.Max(0f, delay), Interval = -1f });

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in _entries)
            if (e.Target == target && (method is null || e.Method == method))
                e.Cancelled = true;
    }

    internal bool IsPending(Component target, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && (method is null || e.Method == method))
                return true;
        return false;
    }

    internal void Run()
    {
        // Calls added by an invoked method lie past this count and wait for the next frame, even
        // with zero delay.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > Time.SinceStart)
                continue;
            if (e.Target is GameObject doomed)
            {
                e.Cancelled = true;
                if (doomed.IsAlive)
                    doomed.Destroy();
                continue;
            }
            var component = (Component)e.Target;
            if (!component.IsAlive)
            {
                e.Cancelled = true;
                continue;
            }
            // Counting from the due time, not from now, keeps the rhythm: due 1.0, interval 0.5,
            // run at 1.2 gives 1.5. An entry fires at most once per frame, so a backlog is worked
            // off over several frames.
            if (e.Interval > 0f)
                e.Due += e.Interval;
            else
                e.Cancelled = true;
            if (!MethodCaller.TryCall(component, e.Method, null))
                Log.Warning($"Delayed call '{e.Method}' found no such method on '{component.GameObject.Path}' ({component.GetType().Name}).");
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
