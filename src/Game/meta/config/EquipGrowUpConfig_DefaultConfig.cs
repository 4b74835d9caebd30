/*
 * One growth row, keyed by a string id rather than a number.
 */
namespace Game.Meta;

public struct EquipGrowUpConfig_DefaultConfig
{
    public string? id;
    public int value;
    public float truevalue;
    public int exp;
}
