/*
 * Checks how suits are numbered and how outfits are drawn for a difficulty level. Weights replaces
 * the table in SelectSkinData with one row per level and one column per suit, and
 * GetRandomSkinList turns the drawn suits into cap, clothes and shoes ids. The proportion tests
 * count many draws under the fixture's seed and compare the share with a tolerance.
 */
using System.Globalization;
using Engine.Core;
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class OutfitTests : IDisposable
{
    private readonly EquipmentFixture _world = new(seed: 11);

    public void Dispose() => _world.Dispose();

    private static void Weights(string rows) =>
        SelectSkinData.Instance.InitFromText("Level,1,2,3,4,5,6,7,8\n" + rows, SelectSkinData.FileName);

    /// <summary>
    /// Each suit takes three consecutive ids, the cap being 98 + 3 × suit: suit 4 gives 110, 111
    /// and 112.
    /// </summary>
    [Theory]
    [InlineData(1, 101, 102, 103)]
    [InlineData(4, 110, 111, 112)]
    [InlineData(8, 122, 123, 124)]
    public void A_suit_number_names_its_cap_clothes_and_shoes(int suit, int cap, int cloth, int shoes) =>
        Assert.Equal((cap, cloth, shoes), (EquipmentService.CapOf(suit), EquipmentService.ClothOf(suit), EquipmentService.ShoesOf(suit)));

    /// <summary>
    /// Only column 4 has weight, and the last cell is left empty to show that it counts as nothing.
    /// The outfit is stored for the slot that asked, so the other two lists must stay empty.
    /// </summary>
    [Fact]
    public void A_level_with_one_weighted_suit_always_wears_that_suit_and_the_slot_remembers_it()
    {
        Weights("3,0,0,0,5,0,0,0,\n");

        for (var i = 0; i < 50; i++)
            Assert.Equal([110, 111, 112], Equipment.GetRandomSkinList(EquipmentService.Enemy1Slot, 3));

        Assert.Equal([110, 111, 112], Equipment.enemy1SkinList);
        Assert.Empty(Equipment.teammateSkinList);
        Assert.Empty(Equipment.enemy2SkinList);
    }

    /// <summary>
    /// Suit 8 is the fallback for zero cells, for empty cells and for a level without a row. Slot 5
    /// is none of the remembered slots, so its outfit is returned but stored nowhere.
    /// </summary>
    [Theory]
    [InlineData("2,0,0,0,0,0,0,0,0\n", 2)]
    [InlineData("2,,,,,,,,\n", 2)]
    [InlineData("2,0,0,0,0,0,0,0,0\n", 4)]
    public void A_row_weighing_nothing_or_missing_gives_suit_eight(string rows, int level)
    {
        Weights(rows);

        Assert.Equal(8, SelectSkinData.Instance.GetRandomSkin(level));
        Assert.Equal(122, Equipment.GetRandomSkinList(5, level)[0]);
        Assert.Empty(Equipment.teammateSkinList.Concat(Equipment.enemy1SkinList).Concat(Equipment.enemy2SkinList));
    }

    [Fact]
    public void Seven_outfits_in_ten_are_one_suit_and_the_others_draw_clothes_and_shoes_apart()
    {
        // Two suits of equal weight: a mixed draw matches the cap in both pieces one time in four.
        Weights("1,1,1,0,0,0,0,0,0\n");
        const int draws = 20000;
        var whole = 0;
        for (var i = 0; i < draws; i++)
        {
            var outfit = Equipment.GetRandomSkinList(EquipmentService.TeammateSlot, 1);
            // Reverses the id rule to recover the suit of each piece: a cap of 104 gives (104 -
            // 98) / 3 = 2.
            var suits = new[] { (outfit[0] - 98) / 3, (outfit[1] - 99) / 3, (outfit[2] - 100) / 3 };
            Assert.All(suits, s => Assert.InRange(s, 1, 2));
            if (suits.Distinct().Count() == 1)
                whole++;
        }

        // Whole outfits come from the 7 in 10 plus the mixed draws that match by chance: 0.7 + 0.3
        // × 0.25 = 0.775. With 20000 draws the standard deviation is about 0.003, so the margin of
        // 0.015 is some five times that.
        Assert.InRange(whole / (double)draws, 0.775 - 0.015, 0.775 + 0.015);
    }

    /// <summary>
    /// Weights of 1 and 3 give suit 8 a share of 3 / 4 = 0.75. The array has nine places so that a
    /// suit number is its own index, and a stray 0 would be caught by the sum as well.
    /// </summary>
    [Fact]
    public void Suits_follow_the_weights_of_the_level_row()
    {
        Weights("1,1,0,0,0,0,0,0,3\n");
        var counts = new int[9];
        for (var i = 0; i < 8000; i++)
            counts[SelectSkinData.Instance.GetRandomSkin(1)]++;

        Assert.Equal(0, counts.Where((_, suit) => suit is not (1 or 8)).Sum());
        Assert.InRange(counts[8] / 8000.0, 0.73, 0.77);
    }

    /// <summary>
    /// No Weights call here, so the table under test is the one the game loads itself. Low levels
    /// must favour suit 1 and level 4 must favour suit 8; a change of balance that turns this round
    /// fails here.
    /// </summary>
    [Fact]
    public void The_shipped_table_weighs_suits_for_every_difficulty()
    {
        var table = SelectSkinData.Instance;

        foreach (var level in new[] { 1, 2, 3, 4 })
            Assert.True(Enumerable.Range(1, 8).Sum(s => table.GetWeight(s.ToString(CultureInfo.InvariantCulture), level)) > 0, $"level {level}");
        Assert.Equal(["1", "2", "3", "4"], table.GetIDList());
        Assert.True(table.GetWeight("1", 1) > table.GetWeight("8", 1));
        Assert.True(table.GetWeight("8", 4) > table.GetWeight("1", 4));
        SharedRandom.Seed(3);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(table.GetRandomSkin(4), 1, 8));
    }
}
