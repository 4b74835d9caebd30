namespace Game.Meta;

/// <summary>A configuration row, copied by value wherever it is kept; a look-up that finds none
/// gives the all-zero row.</summary>
public struct CharacterConfig_DefaultConfig
{
    public int id;
    public string? name;
    public string? quality;
    public int strength;
    public int hp;
    public int speed;
    public int needTrophy;
    public int needDay;
    public int needAds;
    public int needCoin;
}
