namespace Game.Meta;

/// <summary>Equipment quality; as a table key or record field it is the name ("R", "SR", "SSR").</summary>
public enum EquipmentQuality
{
    R = 0,
    SR = 1,
    SSR = 2,
}
