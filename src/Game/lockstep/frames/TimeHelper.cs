namespace Game.Lockstep.Frames;

/// <summary>Milliseconds since the match started, for the input round-trip delay. The clock is monotonic,
/// so a change of the wall clock never gives a negative delay; it never reaches the simulation.</summary>
public sealed class TimeHelper
{
    private readonly Func<long> _nowMilliseconds;

    public long startTime;

    /// <param name="nowMilliseconds">A monotonic clock in milliseconds.</param>
    public TimeHelper(Func<long> nowMilliseconds) => _nowMilliseconds = nowMilliseconds;

    public void DoStart() => startTime = _nowMilliseconds();

    public long realtimeSinceStartupMS() => _nowMilliseconds() - startTime;
}
