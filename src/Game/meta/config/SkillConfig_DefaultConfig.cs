/*
 * One skill with its cooldown and its trophy, day, ad and coin requirements; isShow is an integer,
 * not a bool.
 */
namespace Game.Meta;

public struct SkillConfig_DefaultConfig
{
    public int id;
    public string? name;
    public string? des;
    public long coldTime;
    public int needTrophy;
    public int needDay;
    public int needAds;
    public int needCoin;
    public string? IconName;
    public int isShow;
    public int cupCount;
    public string? unlockInfo;
}
