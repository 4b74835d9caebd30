/*
 * One chest row: lock and open flags, times held as long, and paired low and high bounds for
 * cards, each quality and coins.
 */
namespace Game.Meta;

public struct TreasureChestConfig_DefaultConfig
{
    public bool isLock;
    public bool isCanOpen;
    public string? quality;
    public long remainTime;
    public long DefaultCD;
    public int CardLow;
    public int CardHigh;
    public int Rlow;
    public int Rhigh;
    public int SRLow;
    public int SRHigh;
    public int SSRLow;
    public int SSRHigh;
    public int CoinLow;
    public int CoinHigh;
    public float ExtraProbability;
}
