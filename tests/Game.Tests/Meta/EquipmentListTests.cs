/*
 * Checks the order in which the equipment service lists owned and missing items. EquipmentFixture
 * sets up the service and the player, tests add items through Own, and the returned ids are
 * compared in sequence. xUnit builds a new class instance per test, so each test works on its own
 * fixture.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class EquipmentListTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_worn_item_leads_and_the_rest_follow_the_first_items_attribute()
    {
        Own(102).hp = 11;
        Own(105).hp = 30;
        Own(108, 50, level: 3).hp = 14;
        Own(111, 50, level: 5).hp = 20;
        Own(114).hp = 25;
        Own(101);
        Equipment.UseEquip(105);

        var list = Equipment.GetAllHaveCloth();

        Assert.Equal([105, 114, 111, 108, 102], list.Select(e => e.id));
    }

    [Fact]
    public void Without_an_attribute_the_upgradable_items_come_first_by_level()
    {
        // Items 107 and 104 hold 50 fragments, enough for an upgrade, so they lead with level 6
        // before level 2. Items 101 and 110 end with no fragments and stay in their order.
        foreach (var (id, level, fragments) in new[] { (101, 1, 0), (104, 2, 50), (107, 6, 50), (110, 1, 0) })
        {
            var item = Own(id, Math.Max(fragments, 1), level);
            item.strength = 0;
            item.fragmentCount = fragments;
        }

        Assert.Equal([107, 104, 101, 110], Equipment.GetAllHave("Cap").Select(e => e.id));
        Assert.Empty(Equipment.GetAllHaveShose());
        Assert.Empty(Equipment.EquipSortHave([]));
    }

    [Fact]
    public void Items_not_owned_are_listed_by_their_attribute_highest_first()
    {
        Own(103);
        Own(121);

        // Owning 103 and 121 leaves six of the eight shoes. No cap or cloth is owned, so those
        // lists keep eight entries.
        var shoes = Equipment.GetAllNotHaveShose();

        Assert.Equal([124, 112, 115, 118, 106, 109], shoes.Select(r => r.id));
        Assert.Equal(8, Equipment.GetAllNotHaveCap().Count);
        Assert.Equal([120, 123, 111, 114, 117, 102, 105, 108], Equipment.GetAllNotHaveCloth().Select(r => r.id));
    }

    [Fact]
    public void Rows_without_an_attribute_keep_configuration_order()
    {
        // The hp of 9 on row 1 does not lift it above row 3, because the leading row has no
        // attribute to sort by.
        var rows = new List<EquipmentConfig_DefaultConfig> { new() { id = 3 }, new() { id = 1, hp = 9 }, new() { id = 2 } };

        Assert.Equal([3, 1, 2], Equipment.EquipSortNotHave(rows).Select(r => r.id));
    }
}
