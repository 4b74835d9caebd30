namespace Game.Meta;

/// <summary>One row of the equipment buffs: which item carries which extra effect.</summary>
public struct EquipSpecialConfig_DefaultConfig
{
    public int id;
    public string? des;
    public int triggerOdds;
    public float attributeChange;
    public float buffTime;
    public string? icon;
    public string? buffType;
}
