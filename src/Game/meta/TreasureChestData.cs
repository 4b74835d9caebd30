/*
 * Keeps a chest's lock state, times and reward bounds in PlayerDataParam.treasureChestList; a new
 * slot starts locked, with DefaultCD at 30.
 */
namespace Game.Meta;

/// <summary>One chest slot of the save record.</summary>
public sealed class TreasureChestData
{
    public bool isLock = true;
    public bool isCanOpen;
    public bool isReadyToUnlock;
    public ChestQuality quality;
    public long remainTime;
    public long DefaultCD = 30;
    public int CardLow;
    public int CardHigh;
    public int CoinLow;
    public int CoinHigh;
    public float ExtraProbability;
    public bool ReadyToRefreash;
}
