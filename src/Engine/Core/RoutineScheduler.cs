namespace Engine.Core;

/// <summary>Resumes routines once per frame in the routines phase, and those waiting for the
/// end of the frame after the late updates. Routines resume in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    internal Routine Start(Component host, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(host, steps);
        _running.Add(routine);
        routine.Advance();
        return routine;
    }

    internal void StopAll(Component host)
    {
        foreach (var r in _running.ToArray())
            if (r.Host == host)
                r.Stop();
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame()
    {
        InEndOfFrame = true;
        try
        {
            Resume(endOfFrame: true);
        }
        finally
        {
            InEndOfFrame = false;
        }
    }

    internal static bool InEndOfFrame { get; private set; }

    private void Resume(bool endOfFrame)
    {
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.WaitsForEndOfFrame != endOfFrame)
                continue;
            if (endOfFrame ? r.IsReadyAtEndOfFrame : r.IsReady())
                r.Advance();
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }
}
