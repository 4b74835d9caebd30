/*
 * One equipment item; EquipmentService copies it into a new owned item, and an unknown id yields
 * the default row, with maxLevel 0.
 */
namespace Game.Meta;

public struct EquipmentConfig_DefaultConfig
{
    public int id;
    public int parentID;
    public string? type;
    public string? quality;
    public string? name;
    public string? iconPath;
    public int level;
    public int strength;
    public int hp;
    public int speed;
    public bool isSpecial;
    public int maxLevel;
    public bool isInPool;
    public string? comeFrom;
}
