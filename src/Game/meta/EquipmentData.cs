namespace Game.Meta;

/// <summary>One owned item; the first fields are copied from its configuration row when first obtained.</summary>
public sealed class EquipmentData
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
    public bool isEquiped;
    public int fragmentCount;
    public bool isNew;
}
