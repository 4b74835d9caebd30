using System.Diagnostics;
using Engine.Core;

namespace Tests.Shared;

/// <summary>Frames for tests whose answers come from a real socket on another thread: the loop steps while
/// real time passes, within a bound. A fake transport answers on the main loop and needs none of this:
/// step frames with <see cref="HeadlessHost.StepUntil"/>.</summary>
public static class RealTimeSteps
{
    /// <summary>False when the condition still fails after <paramref name="realSeconds"/>;
    /// <paramref name="eachFrame"/> runs after every frame.</summary>
    public static bool StepUntilInRealTime(this HeadlessHost host, Func<bool> condition, double realSeconds = 10, Action? eachFrame = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                return false;
            host.Step();
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
        return true;
    }
}
