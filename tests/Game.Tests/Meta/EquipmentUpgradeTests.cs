/*
 * Checks equipment upgrades: what a successful one changes, why one is refused, and how the two
 * can-upgrade checks and the red-dot counts judge an item. A test puts items into the player's
 * save with Own, calls the service, then reads the item, the player's sums, the recorded events
 * and the log. Costs, growth and experience come from tables keyed by item id and level, and an
 * upgrade uses the row of the level it leads to.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class EquipmentUpgradeTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 106)]
    [InlineData(false, 100)]
    public void An_upgrade_sets_the_next_growth_value_and_moves_the_sum_only_while_worn(bool worn, int strengthAfter)
    {
        // The upgrade from 8 to 9 costs 16 of the 20 fragments and takes strength 26 and 45
        // experience from the level 9 rows. Both cases start with a player sum of 100: wearing
        // adds 20 to 80, and the other case sets it directly. Only the worn cap then adds its gain
        // of 6.
        var cap = Own(101, 20, level: 8);
        cap.strength = 20;
        Player.Strength = 80;
        if (worn)
            Equipment.UseEquip(101);
        else
            Player.Strength = 100;
        // Drops the events recorded during setup, so the assertion sees only those of the upgrade.
        _world.App.Clear();

        Equipment.UpgradeEquipment(101);

        Assert.Equal((9, 26, 4, 45), (cap.level, cap.strength, cap.fragmentCount, Player.Exp));
        Assert.Equal(strengthAfter, Player.Strength);
        Assert.Equal(
        [
            $"brelna_game_itemlevelup itemid-101|itemname-新手帽|uptype-level|isequip-{(worn ? 0 : 1)}|bef-8|af-9",
            "brelna_game_itemflow itemtype-1|itemid-101|itemname-新手帽|addorreduce-0|ichange-16|itemleft-4|reason-升级装备",
        ], _world.Events);
        Assert.Empty(_world.Log.Errors);
    }

    [Fact]
    public void An_item_of_hp_grows_its_hp_and_the_players_hp_sum()
    {
        // Two fragments are exactly the cost of going from level 1 to 2. The player's sum moves
        // from 10 to 12 with the worn item.
        var cloth = Own(102, 2);
        Equipment.UseEquip(102);

        Equipment.UpgradeEquipment(102);

        Assert.Equal((2, 12, 0, 0), (cloth.level, cloth.hp, cloth.strength, cloth.speed));
        Assert.Equal((0, 12, 0), (Player.Strength, Player.Hp, Player.Speed));
    }

    /// <summary>
    /// The columns are owned or not, level, fragments and expected error. The 99 fragments rule out
    /// a shortage as the reason at levels 0 and 10, while level 3 needs 6 and has 5.
    /// </summary>
    public static TheoryData<int, int?, int, string> Refusals => new()
    {
        { 0, null, 0, EquipmentService.NoEquipmentData },
        { 5, 0, 99, EquipmentService.NotObtained },
        { 5, 10, 99, EquipmentService.AlreadyTopLevel },
        { 5, 3, 5, EquipmentService.NotEnoughFragments },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_upgrade_logs_why_and_changes_nothing(int owned, int? level, int fragments, string error)
    {
        EquipmentData? item = null;
        if (owned > 0)
        {
            item = Own(104, fragments, level);
        }
        _world.App.Clear();
        _world.Log.Lines.Clear();

        Equipment.UpgradeEquipment(104);

        Assert.Equal([error], _world.Log.Errors);
        Assert.Empty(_world.Events);
        Assert.Equal(0, Player.Exp);
        if (item is not null)
            Assert.Equal((level, fragments, 10), (item.level, item.fragmentCount, item.strength));
    }

    [Theory]
    [InlineData("cost")]
    [InlineData("growth")]
    [InlineData("exp")]
    public void A_missing_level_row_is_a_logged_refusal(string table)
    {
        // Fragments are plentiful, so only the removed level 4 row can stop the upgrade. Nothing
        // may change even when just the experience row is missing, so all three rows must be found
        // before the item is touched.
        var item = Own(101, 50, level: 3);
        (table switch
        {
            "cost" => (Action)(() => Equipment.LevelUpNeedFragDict[101].Remove(4)),
            "growth" => () => Equipment.AttrValueDict[101].Remove(4),
            _ => () => Equipment.expDict[101].Remove(4),
        })();

        Equipment.UpgradeEquipment(101);

        Assert.Equal((3, 50, 10, 0), (item.level, item.fragmentCount, item.strength, Player.Exp));
        Assert.Equal(["Assets/Res/Data/AssetConfig/EquipmentConfig.asset: no level row 101_4"], _world.Log.Errors);
    }

    // Level 10 is the item's maximum; the red-dot test stops at 9 whatever the maximum.
    [Theory]
    [InlineData(8, 16, 10000, true, true)]
    [InlineData(8, 15, 10000, false, false)]
    [InlineData(8, 16, 799, true, false)]
    [InlineData(9, 18, 900, false, true)]
    [InlineData(9, 18, 899, false, false)]
    [InlineData(10, 99, 10000, false, false)]
    public void Level_bounds_of_the_two_upgrade_checks(int level, int fragments, int coins, bool redDot, bool full)
    {
        // Level 8 costs 16 fragments and 800 coins, level 9 costs 18 and 900. The red-dot check
        // ignores coins, so 799 coins fail only the full check.
        Own(101, fragments, level);
        Player.Coins = coins;

        Assert.Equal((redDot, full), (Equipment.CheckEquipIsCanLevelUp(101), Equipment.CheckEquipCanLevelUp(101)));
        Assert.False(Equipment.CheckEquipIsCanLevelUp(102));
        Assert.False(Equipment.CheckEquipCanLevelUp(102));
    }

    [Fact]
    public void At_the_maximum_level_the_costs_are_minus_one_and_the_red_dot_check_logs_twice()
    {
        Own(101, 99, level: 10);
        _world.Log.Lines.Clear();

        Assert.False(Equipment.CheckEquipIsCanLevelUp(101));
        Assert.Equal([EquipmentService.MaxLevelReached, EquipmentService.MaxLevelReached], _world.Log.Lines.Select(l => l.Text));
        Assert.Equal((-1, -1, -1), (Equipment.GetUpgradeNeedFrament(101, 10), Equipment.GetUpgradeNeedCoin(101, 10), Equipment.GetGrowUpValue(101, 10)));
        // Item 105 is not owned here and also answers -1.
        Assert.Equal((-1, -1), (Equipment.GetUpgradeNeedFrament(105, 1), Equipment.GetNextLevelGetExp(101, 10)));
        // The costs, the growth value and the next-level experience describe the step to level 10.
        // GetExp reads level 9 itself, hence 45 beside 50.
        Assert.Equal((18, 900, 28, 50, 45), (Equipment.GetUpgradeNeedFrament(101, 9), Equipment.GetUpgradeNeedCoin(101, 9),
            Equipment.GetGrowUpValue(101, 9), Equipment.GetNextLevelGetExp(101, 9), Equipment.GetExp(101, 9)));
    }

    [Fact]
    public void Red_points_count_the_upgradable_items_per_slot()
    {
        Own(101, 2);
        Own(104, 1);
        Own(102, 2);
        Own(105, 2);
        // Has more fragments than it needs but is at level 9, where the red dot stops, so the shoe
        // count stays 0. Item 104 is one fragment short.
        Own(103, 50, level: 9);

        Assert.Equal((1, 2, 0, 3), (Equipment.GetCapRedPointCount(), Equipment.GetClothRedPointCount(),
            Equipment.GetShoseRedPointCount(), Equipment.GetCharaRedPointCount()));
        Assert.True(Equipment.CheckHaveAnyEquipCanLevelUp());
    }

    [Fact]
    public void Without_an_upgradable_item_no_tutorial_is_due()
    {
        Own(101, 1);

        Assert.False(Equipment.CheckHaveAnyEquipCanLevelUp());
    }
}
