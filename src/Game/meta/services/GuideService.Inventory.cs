namespace Game.Meta;

// The tutorial parts that wait on the chests and the equipment.
public sealed partial class GuideService
{
    public bool CheckOpenChest() => !Flags.openChestFinish && TreasureChestService.Instance.CheckHaveAnyChestCanOpen();

    public bool CheckLevelUpEquip() => !Flags.upgradeEquipFinish && EquipmentService.Instance.CheckHaveAnyEquipCanLevelUp();
}
