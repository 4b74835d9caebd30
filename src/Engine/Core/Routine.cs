namespace Engine.Core;

/// <summary>Handle of a running routine.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait?>> _stack = new();

    internal Routine(Component host, IEnumerator<Wait?> steps)
    {
        Host = host;
        _stack.Push(steps);
    }

    public Component Host { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised once when the routine ends, whether it ran out, was stopped or lost its host.</summary>
    public event Action? Ended;

    public void Stop() => Finish();

    internal Wait? Current { get; private set; }
    internal int WaitFrame { get; private set; }
    internal double Deadline { get; private set; }

    /// <summary>Runs steps until one asks for a wait that is not over yet, or the routine ends.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on '{Host.GameObject.Path}'");
                Finish();
                return;
            }
            if (!IsRunning)
                return;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            var wait = top.Current;
            if (wait is { What: Wait.Kind.Steps })
            {
                _stack.Push(wait.Nested!);
                continue;
            }
            Begin(wait);
            return;
        }
    }

    private void Begin(Wait? wait)
    {
        Current = wait;
        // A routine that asks for the end of the frame during that phase gets the next frame's.
        WaitFrame = wait is { What: Wait.Kind.EndOfFrame } && RoutineScheduler.InEndOfFrame ? Time.FrameCount + 1 : Time.FrameCount;
        Deadline = wait?.What switch
        {
            Wait.Kind.ScaledSeconds => Time.SinceStart + wait.Seconds_,
            Wait.Kind.RealSeconds => Time.RealSinceStart + wait.Seconds_,
            _ => 0,
        };
    }

    /// <summary>Whether the wait is over for a resume in the routines phase of the current frame.
    /// Every wait lasts into a later frame than the one that asked for it.</summary>
    internal bool IsReady()
    {
        var wait = Current;
        if (Time.FrameCount <= WaitFrame)
            return false;
        if (wait is null)
            return true;
        return wait.What switch
        {
            Wait.Kind.NextFrame => true,
            Wait.Kind.ScaledSeconds => Time.SinceStart >= Deadline,
            Wait.Kind.RealSeconds => Time.RealSinceStart >= Deadline,
            Wait.Kind.Until => SafeCondition(wait.Condition!),
            Wait.Kind.Operation => wait.Operation!.IsDone,
            Wait.Kind.Routine => !wait.Other!.IsRunning,
            _ => false,
        };
    }

    internal bool WaitsForEndOfFrame => Current is { What: Wait.Kind.EndOfFrame };

    internal bool IsReadyAtEndOfFrame => Time.FrameCount >= WaitFrame;

    private bool SafeCondition(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine condition on '{Host.GameObject.Path}'");
            Finish();
            return false;
        }
    }

    private void Finish()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Current = null;
        _stack.Clear();
        Ended?.Invoke();
        Ended = null;
    }
}
