using Engine.Core;

namespace Engine.Tweening;

/// <summary>The loop's running tweens: advances them in the Tweens phase and finds them by id or target.</summary>
public sealed class Tweens
{
    private readonly List<Tween> _running = [];

    public Tweens() => EngineLoop.Current.AddStep(FramePhase.Tweens, Update);

    public static Tweens Current => EngineLoop.Current.Service<Tweens>();

    /// <summary>Top-level tweens still active.</summary>
    public int Count => _running.Count(t => t.IsActive && t.Parent is null);

    /// <summary>Starts playing a tween made outside the helpers (they call this themselves).</summary>
    public static T Play<T>(T tween) where T : Tween
    {
        Current._running.Add(tween);
        return tween;
    }

    /// <summary>Kills every top-level tween whose id or target equals the value, without completing
    /// unless asked; answers how many were killed.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        foreach (var t in Current._running.ToArray())
            if (t.IsActive && t.Parent is null && (Equals(t.Id, targetOrId) || Equals(t.Target, targetOrId)))
            {
                t.Kill(complete);
                count++;
            }
        return count;
    }

    public static bool IsTweening(object targetOrId) =>
        Current._running.Any(t => t.IsActive && t.Parent is null && (Equals(t.Id, targetOrId) || Equals(t.Target, targetOrId)));

    public static void KillAll(bool complete = false)
    {
        foreach (var t in Current._running.ToArray())
            t.Kill(complete);
    }

    private void Update()
    {
        _running.RemoveAll(static t => !t.IsActive || t.Parent is not null);
        foreach (var t in _running.ToArray())
            if (t.Parent is null)
                t.Advance(t.IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta);
        _running.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }
}
