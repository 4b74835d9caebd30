/*
 * Checks putting equipment on and taking it off. UseEquip and UnUseEquip must keep three things in
 * step: the slot entry in usedEquipDict, the item's isEquiped flag and the player's attribute
 * sums. The remaining tests read values that depend on the worn item, such as its true value and
 * the bonus difference shown by a comparison.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class EquipmentWearingTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Wearing_another_cap_swaps_the_bonus_and_the_slot()
    {
        var first = Own(101);
        var second = Own(104);
        second.strength = 15;

        Equipment.UseEquip(101);
        Assert.Equal(10, Player.Strength);
        Equipment.UseEquip(104);

        Assert.Equal(15, Player.Strength);
        Assert.Equal(new Dictionary<string, int> { ["Cap"] = 104 }, Player.usedEquipDict);
        Assert.Equal((false, true), (first.isEquiped, second.isEquiped));

        // Wearing the same cap again must not add its 15 a second time.
        Equipment.UseEquip(104);
        Assert.Equal(15, Player.Strength);
        Assert.True(second.isEquiped);
    }

    [Fact]
    public void Slots_are_independent_and_each_item_feeds_its_own_sum()
    {
        foreach (var id in new[] { 110, 102, 124 })
        {
            Own(id);
            Equipment.UseEquip(id);
        }

        Assert.Equal((15, 10, 20), (Player.Strength, Player.Hp, Player.Speed));
        Assert.Equal(["Cap", "Cloth", "Shose"], Player.usedEquipDict.Keys);
        // Item 102 is worn too but is not part of this list.
        Assert.Equal([110, 124], Equipment.GetWearSpecialBuff());
    }

    [Fact]
    public void Taking_off_acts_only_on_the_worn_item()
    {
        Own(101);
        Own(104);
        Equipment.UseEquip(101);

        // Item 104 is owned but not worn and 999 is not owned, so neither call may touch the bonus
        // or the slot of 101.
        Equipment.UnUseEquip(104);
        Equipment.UnUseEquip(999);
        Assert.Equal((10, 101), (Player.Strength, Equipment.GetUsedEquipID("Cap")));

        Equipment.UnUseEquip(101);
        Assert.Equal(0, Player.Strength);
        Assert.False(Equipment.CheckEquipTypeIsUsed("Cap"));
        Assert.False(Player.equipmentDict[101].isEquiped);
    }

    [Fact]
    public void Items_not_owned_are_not_worn()
    {
        Equipment.UseEquip(101);
        Equipment.AddOrReduceAttribute(101, true);

        Assert.Empty(Player.usedEquipDict);
        Assert.Equal(0, Player.Strength);
    }

    [Fact]
    public void An_empty_slot_answers_zero_with_its_log()
    {
        var id = Equipment.GetUsedEquipID("Shose");
        var value = Equipment.GetTrueAttrValue("Shose");

        Assert.Equal((0, 0f), (id, value));
        // Both calls leave the same text in the log, but only one of the two entries is an error.
        Assert.Equal(["未穿戴该装备    Shose", "未穿戴该装备    Shose"], _world.Log.Lines.Select(l => l.Text));
        Assert.Equal(["未穿戴该装备    Shose"], _world.Log.Errors);
    }

    [Fact]
    public void The_true_value_follows_the_worn_items_level()
    {
        Own(103, 1, level: 4);
        Equipment.UseEquip(103);

        // The table is keyed by item id, then level; level 4 gives 0.16.
        Assert.Equal(Equipment.TrueAttrValueDict[103][4], Equipment.GetTrueAttrValue("Shose"));
        Assert.Equal(0.16f, Equipment.GetTrueAttrValue("Shose"), 4);
    }

    [Theory]
    [InlineData(null, 104, true, 10)]
    [InlineData(101, 104, true, 5)]
    [InlineData(104, 101, true, -5)]
    [InlineData(101, 104, false, -10)]
    [InlineData(101, 999, true, 0)]
    [InlineData(101, 999, false, 0)]
    public void Bonus_differences_compare_with_the_item_worn_in_the_same_slot(int? worn, int id, bool isUse, int difference)
    {
        // With isUse true the result is the new bonus minus the worn one: 10 - 5 = 5 for 104 over
        // 101, and 10 - 0 with an empty slot. With false it is the named item's own bonus negated,
        // so -10 for 104 although 101 is worn. An id that is not owned gives 0.
        Own(101).strength = 5;
        Own(104).strength = 10;
        Own(105).hp = 7;
        if (worn is { } w)
            Equipment.UseEquip(w);
        // Fills another slot, whose hp of 7 must not enter the comparison.
        Equipment.UseEquip(105);

        Assert.Equal(difference, Equipment.GetDvalueBetweenWillUseAndHaveUsed(id, isUse));
        if (isUse)
            Assert.Equal(difference, Equipment.GetDvalueBetweenUsedAndPreview(id));
    }
}
