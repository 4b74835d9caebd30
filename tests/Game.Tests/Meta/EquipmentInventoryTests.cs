/*
 * Pins down how the equipment service keeps the player's items: gaining fragments singly or by
 * suit, spending them, and reading counts and rows, also for ids that are unknown or not owned. A
 * change is checked on two sides, in the item dictionary of the saved player data and in the
 * recorded analytics events. Flow builds the expected event text, so the order of events and the
 * balance after each change are compared exactly.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class EquipmentInventoryTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    private const string Unlock101 = "brelna_game_unlock unlocktype-装备|unlockname-新手帽";

    /// <summary>
    /// The amount is written without a sign and the direction goes into addorreduce: spending 4 of
    /// 10 gives addorreduce-0, ichange-4 and itemleft-6.
    /// </summary>
    private static string Flow(int id, string name, bool add, int change, int left, string reason) =>
        $"brelna_game_itemflow itemtype-1|itemid-{id}|itemname-{name}|addorreduce-{(add ? 1 : 0)}|ichange-{change}|itemleft-{left}|reason-{reason}";

    /// <summary>
    /// The unlock event comes once, ahead of the first flow. Each flow carries the running balance,
    /// so steps of 10 and 5 report 10 and then 15 left.
    /// </summary>
    public static TheoryData<int[], string[]> FragmentSteps => new()
    {
        { [10], [Unlock101, Flow(101, "新手帽", true, 10, 10, "chest")] },
        { [10, 5], [Unlock101, Flow(101, "新手帽", true, 10, 10, "chest"), Flow(101, "新手帽", true, 5, 15, "chest")] },
        { [1, 1, 1], [Unlock101, Flow(101, "新手帽", true, 1, 1, "chest"), Flow(101, "新手帽", true, 1, 2, "chest"), Flow(101, "新手帽", true, 1, 3, "chest")] },
    };

    [Theory]
    [MemberData(nameof(FragmentSteps))]
    public void The_first_fragments_make_an_item_owned_and_every_change_is_an_item_flow(int[] steps, string[] events)
    {
        foreach (var count in steps)
            Equipment.AddEquipmentFrag(101, count, "chest");

        var item = Player.equipmentDict[101];
        var row = Equipment.GetEquipConfig(101);
        // The new item starts at its row's level, unequipped, and still counts as new after
        // further fragments have been added.
        Assert.Equal((row.level, steps.Sum(), true, false, 0), (item.level, item.fragmentCount, item.isNew, item.isEquiped, item.parentID));
        Assert.Equal((row.type, row.quality, row.name, row.strength, row.maxLevel), (item.type, item.quality, item.name, item.strength, item.maxLevel));
        Assert.Equal(events, _world.Events);
    }

    [Fact]
    public void Owned_items_keep_the_order_in_which_they_were_first_obtained()
    {
        // Item 101 appears twice: the second gain raises its count to 2 + 2 = 4 but does not move
        // it behind 124.
        foreach (var id in new[] { 110, 101, 124, 101, 105 })
            Equipment.AddEquipmentFrag(id, 2, "chest");

        Assert.Equal([110, 101, 124, 105], Equipment.GetAllHaveGotEquip().Select(e => e.id));
        Assert.Equal(4, Equipment.GetEquipmentFrag(101));
    }

    [Fact]
    public void An_unconfigured_id_is_refused_with_an_error_and_no_event()
    {
        Equipment.AddEquipmentFrag(999, 10, "chest");

        Assert.Empty(Player.equipmentDict);
        Assert.Empty(_world.Events);
        Assert.Equal([EquipmentService.NoSuchEquipment], _world.Log.Errors);
    }

    [Fact]
    public void A_suit_gives_one_fragment_of_each_of_its_items_and_an_unknown_suit_nothing()
    {
        Equipment.AddEquipmentSuit(2, "suit");
        Equipment.AddEquipmentSuit(99, "suit");

        Assert.Equal([(104, 1), (105, 1), (106, 1)], Player.equipmentDict.Values.Select(e => (e.id, e.fragmentCount)));
    }

    /// <summary>
    /// The event reports what was really taken: spending 25 of 10 leaves 0 and reports 10. A
    /// negative amount counts as 0, so it cannot add fragments, yet an event is still sent.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 6, 4)]
    [InlineData(10, 10, 0, 10)]
    [InlineData(10, 25, 0, 10)]
    [InlineData(3, -2, 3, 0)]
    public void Reducing_fragments_never_goes_below_zero_and_reports_what_was_taken(int owned, int reduce, int left, int taken)
    {
        Own(102, owned);
        // Own itself sends unlock and flow events; clearing them leaves the reduction as the one
        // event to compare.
        _world.App.Clear();

        Equipment.ReduceEquipmentFrag(102, reduce, "spend");

        Assert.Equal(left, Equipment.GetEquipmentFrag(102));
        Assert.Equal([Flow(102, "新手衣", false, taken, left, "spend")], _world.Events);
    }

    [Fact]
    public void Items_not_owned_are_errors_for_reduce_and_count()
    {
        Equipment.ReduceEquipmentFrag(103, 1, "spend");
        var count = Equipment.GetEquipmentFrag(103);

        // The count of an item that is not owned is 0, the same as for an owned item without
        // fragments, so the logged error is what tells them apart.
        Assert.Equal(0, count);
        Assert.Equal(["你还没有这个装备====103", "你还没有这个装备====103"], _world.Log.Errors);
        Assert.Empty(_world.Events);
    }

    [Fact]
    public void Missing_rows_read_as_all_zero_rows()
    {
        var row = Equipment.GetEquipConfig(7);
        var buff = Equipment.GetEquipSpecialBuff(101);

        Assert.Equal(default, row);
        Assert.Equal(default, buff);
        // Just one error is expected: an unknown item id is logged, while an item without a
        // special buff is an ordinary case and gives the zero row silently.
        Assert.Equal(["不存在这个id的装备： 7"], _world.Log.Errors);
        Assert.NotEqual(default, Equipment.GetEquipSpecialBuff(110));
    }

    [Fact]
    public void The_developer_shortcut_adds_a_configured_item_once_without_events()
    {
        Equipment.TestAddEquipment(104);
        Equipment.TestAddEquipment(104);
        Equipment.TestAddEquipment(5);

        var item = Assert.Single(Player.tempEquipDataList);
        // The list and the dictionary must hold the same object, or a later change to one would
        // not show in the other. The repeated id 104 and the unconfigured id 5 add nothing.
        Assert.Same(item, Player.equipmentDict[104]);
        Assert.InRange(item.level, 1, 9);
        Assert.InRange(item.fragmentCount, 5, 19);
        Assert.False(item.isNew);
        Assert.Empty(_world.Events);
    }
}
