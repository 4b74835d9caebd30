/*
 * One limited-time reward: what is given, how many, and whether ads are needed.
 */
namespace Game.Meta;

public struct LimitTimeRewardConfig_DefaultConfig
{
    public int id;
    public int rewardID;
    public int num;
    public bool needAds;
}
