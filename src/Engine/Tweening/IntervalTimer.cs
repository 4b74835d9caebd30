using Engine.Core;

namespace Engine.Tweening;

/// <summary>Repeating timers on the main loop: an action every so many seconds (scaled time unless
/// asked otherwise), ticking in the Update phase until its handle is disposed. An action that throws
/// is logged and the timer goes on.</summary>
public sealed class IntervalTimer
{
    private sealed class Handle(IntervalTimer owner) : IDisposable
    {
        public required Action Action;
        public required float Interval;
        public required bool Unscaled;
        public double Elapsed;
        public bool Disposed;

        public void Dispose()
        {
            Disposed = true;
            owner._handles.Remove(this);
        }
    }

    private readonly List<Handle> _handles = [];

    public IntervalTimer() => EngineLoop.Current.AddStep(FramePhase.Update, Tick);

    /// <summary>Starts a timer whose first tick comes one interval from now.</summary>
    public static IDisposable Every(float seconds, Action action, bool unscaled = false)
    {
        if (seconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval timer needs a period above zero.");
        var timers = EngineLoop.Current.Service<IntervalTimer>();
        var handle = new Handle(timers) { Action = action, Interval = seconds, Unscaled = unscaled };
        timers._handles.Add(handle);
        return handle;
    }

    public int Count => _handles.Count;

    private void Tick()
    {
        foreach (var h in _handles.ToArray())
        {
            h.Elapsed += h.Unscaled ? Time.UnscaledDelta : Time.Delta;
            while (!h.Disposed && h.Elapsed >= h.Interval)
            {
                h.Elapsed -= h.Interval;
                try
                {
                    h.Action();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Interval timer");
                }
            }
        }
    }
}
