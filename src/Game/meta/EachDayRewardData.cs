/*
 * Counts coin and trophy claims for the save record, each starting at 0.
 */
namespace Game.Meta;

public sealed class EachDayRewardData
{
    public int coinTimes;
    public int trophyCount;
    public long lastGetTimeStamp;
}
