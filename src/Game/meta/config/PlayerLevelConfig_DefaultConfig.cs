/*
 * One player level: experience needed, points added, and the reward with its amount.
 */
namespace Game.Meta;

public struct PlayerLevelConfig_DefaultConfig
{
    public int level;
    public int needExp;
    public int addSP;
    public int reward;
    public int rewardNum;
}
