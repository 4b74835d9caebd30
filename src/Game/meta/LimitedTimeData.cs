namespace Game.Meta;

/// <summary>Limited-time reward progress: the next step (1 to 5, 6 all taken) and the stamp of the first
/// reward taken since the last reset (0 none).</summary>
public sealed class LimitedTimeData
{
    public int id = 1;
    public long lastGetTimeStamp;
}
