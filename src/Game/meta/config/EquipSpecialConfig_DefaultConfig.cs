namespace Game.Meta;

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
