/*
 * Fragment and coin cost of a level, under a string id.
 */
namespace Game.Meta;

public struct EquipmentLevelConfig_DefaultConfig
{
    public string? id;
    public int needFrag;
    public int needCoin;
}
