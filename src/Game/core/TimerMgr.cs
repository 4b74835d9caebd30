using System.Globalization;
using Engine.Core;

namespace Game.Core;

/// <summary>Delayed and repeated calls without a component of one's own: each timer is a routine on
/// <see cref="CoroutineManager.Instance"/>, named by an id that is never reused. Waits are in scaled
/// time, so a time scale of 0 stalls them; a scene change ends them silently with their host.</summary>
public static class TimerMgr
{
    private static long curid = 1;
    private static readonly Dictionary<long, Routine> Timers = [];

    static TimerMgr() => SingletonRegistry.Register(static () =>
    {
        curid = 1;
        Timers.Clear();
    });

    /// <summary>Ids of the timers still running.</summary>
    internal static IReadOnlyCollection<long> RunningIds => Timers.Keys;

    /// <summary>One call of <paramref name="onTimeCall"/> after <paramref name="delay"/> seconds, never inside this call.</summary>
    public static long StartSimpletTimer(float delay, Action? onTimeCall) =>
        Start(Timer(delay, 0, 0, null, onTimeCall));

    /// <summary><paramref name="onTimeCall"/> every <paramref name="interval"/> seconds, <paramref name="repeatTimes"/>
    /// times (<see cref="int.MaxValue"/>: without end), the first one interval after the start;
    /// <paramref name="onEndCallback"/> one interval after the last.</summary>
    public static long StartRepeatTimer(float interval, int repeatTimes, Action? onTimeCall, Action? onEndCallback) =>
        Start(Timer(interval, interval, repeatTimes, onTimeCall, onEndCallback));

    /// <summary><paramref name="repeatTimes"/> cycles of: <paramref name="onTimeCall"/>, wait <paramref name="duration"/>,
    /// <paramref name="onIntervalCall"/>, wait <paramref name="interval"/>. The first call runs inside this call.</summary>
    public static long StartIntervalRepeatTimer(float duration, float interval, int repeatTimes, Action? onTimeCall, Action? onIntervalCall) =>
        Start(IntervalTimer(duration, interval, repeatTimes, onTimeCall, onIntervalCall));

    /// <summary>Ends the timer without any further callback; an unknown or finished id is ignored.</summary>
    public static void StopTimer(long timerId)
    {
        if (Timers.Remove(timerId, out var routine))
            routine.Stop();
    }

    /// <summary>Runs the callback; an exception is logged and goes no further.</summary>
    public static void safeCall(Action? call)
    {
        if (call is null)
            return;
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}-{1}", e.Message, e.StackTrace));
        }
    }

    private static long Start(IEnumerator<Wait?> steps)
    {
        var id = curid++;
        var routine = CoroutineManager.Instance.StartRoutine(steps);
        // A timer that ended inside its first step (an interval timer with no cycles) is never listed;
        // one that ends later, is stopped or loses its host leaves the list as it ends.
        if (routine.IsRunning)
        {
            Timers[id] = routine;
            routine.Ended += () =>
            {
                if (Timers.TryGetValue(id, out var listed) && listed == routine)
                    Timers.Remove(id);
            };
        }
        return id;
    }

    private static IEnumerator<Wait?> Timer(float start, float interval, int repeatTimes, Action? onTimeCall, Action? onEndCallBack)
    {
        yield return Wait.Seconds(start);
        while (repeatTimes >= 1)
        {
            safeCall(onTimeCall);
            yield return Wait.Seconds(interval);
            if (repeatTimes != int.MaxValue)
                repeatTimes--;
        }
        safeCall(onEndCallBack);
    }

    private static IEnumerator<Wait?> IntervalTimer(float duration, float interval, int repeatTimes, Action? onTimeCall, Action? onIntervalCall)
    {
        while (repeatTimes >= 1)
        {
            safeCall(onTimeCall);
            yield return Wait.Seconds(duration);
            safeCall(onIntervalCall);
            yield return Wait.Seconds(interval);
            if (repeatTimes != int.MaxValue)
                repeatTimes--;
        }
    }
}
