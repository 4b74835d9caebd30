/*
 * Checks the random choice of equipment from a quality's chest pool: the odds of a single draw,
 * the rules for a pair, and the result when nothing can be drawn. The constructor narrows the R
 * pool to items 101 to 103, tests decide which of them are owned, and Shares turns many draws into
 * frequencies. One test replaces the shared random source with FixedDraw to hit exact boundaries.
 * A returned id of -1 means no item.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class EquipmentRollTests : IDisposable
{
    /// <summary>
    /// Weights of 10, 10 and 1 add up to 21, so 21000 draws give an expected 1000 hits per unit of
    /// weight. At this size the tolerances below are at least four standard deviations wide.
    /// </summary>
    private const int Draws = 21000;

    private readonly EquipmentFixture _world = new(seed: 7);

    /// <summary>
    /// Runs after the fixture field is initialised, so this three-item pool replaces whatever the
    /// fixture loaded for R.
    /// </summary>
    public EquipmentRollTests() => Equipment.qualityEquipFromChestDict["R"] = [101, 102, 103];

    public void Dispose() => _world.Dispose();

    private static Dictionary<int, double> Shares(int num)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Draws; i++)
        {
            Equipment.GetRandomEquip(EquipmentQuality.R, num, out int id);
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        return counts.ToDictionary(p => p.Key, p => p.Value / (double)Draws);
    }

    [Fact]
    public void An_owned_item_at_its_maximum_level_weighs_one_against_ten()
    {
        Own(101);
        Own(102);
        Own(103, level: 10);

        var shares = Shares(1);

        Assert.Equal([101, 102, 103], shares.Keys.Order());
        Assert.InRange(shares[103], 1 / 21.0 - 0.006, 1 / 21.0 + 0.006);
        Assert.InRange(shares[101], 10 / 21.0 - 0.015, 10 / 21.0 + 0.015);
    }

    [Fact]
    public void While_items_are_missing_three_draws_in_ten_go_by_weight_and_the_rest_to_a_missing_item()
    {
        Own(101);

        var shares = Shares(1);

        // Only the weighted branch can give the owned item, and it does one time in three.
        Assert.InRange(shares[101], 0.3 / 3 - 0.01, 0.3 / 3 + 0.01);
        // A missing item can come from both branches: 0.3 / 3 by weight plus 0.7 / 2 as one of the
        // two missing items, which makes 0.45.
        Assert.InRange(shares[102], 0.45 - 0.015, 0.45 + 0.015);
    }

    [Fact]
    public void With_nothing_owned_every_pool_item_is_drawn_evenly()
    {
        // Both branches choose among the same three items here, so the share is 0.3 / 3 + 0.7 / 3
        // = 1/3.
        var shares = Shares(1);

        Assert.All(shares.Values, s => Assert.InRange(s, 1 / 3.0 - 0.015, 1 / 3.0 + 0.015));
        Assert.Equal(3, shares.Count);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 101 })]
    [InlineData(new[] { 101, 102 })]
    [InlineData(new[] { 101, 102, 103 })]
    public void Two_draws_give_two_different_pool_items_and_the_first_is_a_missing_one_while_any_is(int[] owned)
    {
        foreach (var id in owned)
            Own(id);

        for (var i = 0; i < 500; i++)
        {
            Equipment.GetRandomEquip(EquipmentQuality.R, 2, out var id1, out var id2);
            Assert.NotEqual(id1, id2);
            Assert.Contains(id1, new[] { 101, 102, 103 });
            Assert.Contains(id2, new[] { 101, 102, 103 });
            // With all three owned there is no missing item to prefer, so the first id may be any
            // of them. The second id may be an owned item in every case.
            if (owned.Length < 3)
                Assert.DoesNotContain(id1, owned);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_one_item_pool_asked_for_two_gives_that_item_and_minus_one(bool owned)
    {
        Equipment.qualityEquipFromChestDict["SSR"] = [119];
        if (owned)
            Own(119);

        Equipment.GetRandomEquip(EquipmentQuality.SSR, 2, out var id1, out var id2);

        Assert.Equal((119, -1), (id1, id2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Other_counts_draw_nothing(int num)
    {
        Equipment.GetRandomEquip(EquipmentQuality.R, num, out var id1, out var id2);

        Assert.Equal((-1, -1), (id1, id2));
    }

    [Fact]
    public void A_quality_without_a_pool_is_an_error_and_draws_nothing()
    {
        Equipment.qualityEquipFromChestDict.Remove("SR");

        // Each of the four calls on the removed pool logs one error, which gives the count of four
        // below.
        Equipment.GetRandomEquip(EquipmentQuality.SR, 2, out var id1, out var id2);
        Equipment.GetRandomEquip(EquipmentQuality.SR, 1, out int single);

        Assert.Equal((-1, -1, -1), (id1, id2, single));
        Assert.False(Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SR));
        Assert.Empty(Equipment.GetNotHaveEquip(EquipmentQuality.SR));
        Assert.All(_world.Log.Errors, e => Assert.Equal(EquipmentService.NoSuchQuality, e));
        Assert.Equal(4, _world.Log.Errors.Count());
    }

    [Fact]
    public void Missing_items_are_listed_in_pool_order()
    {
        Own(102);

        Assert.Equal([101, 103], Equipment.GetNotHaveEquip(EquipmentQuality.R));
        Assert.True(Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.R));
        Own(101);
        Own(103);
        Assert.False(Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.R));
    }

    [Theory]
    [InlineData(0, new[] { 5, 6, 7 }, 5)]
    [InlineData(9, new[] { 5, 6, 7 }, 5)]
    [InlineData(10, new[] { 5, 6, 7 }, 6)]
    [InlineData(29, new[] { 5, 6, 7 }, 7)]
    public void A_weighted_draw_takes_the_first_running_total_above_the_draw(int draw, int[] ids, int expected)
    {
        Engine.Core.SharedRandom.Source = new FixedDraw(draw);
        // The values are running totals, not separate weights: 5 ends at 10, 6 at 20 and 7 at 30,
        // the total passed to the draw. A draw of 9 is below 10 and gives 5, while 10 is not below
        // 10 and moves on to 6.
        var weights = new Dictionary<int, int>();
        for (var i = 0; i < ids.Length; i++)
            weights[ids[i]] = 10 * (i + 1);

        Assert.Equal(expected, Equipment.RandomByWeight(weights, 30));
        Assert.Equal(-1, Equipment.RandomByWeight(new Dictionary<int, int>(), 0));
    }

    private sealed class FixedDraw(int draw) : Engine.Core.IRandomSource
    {
        public double NextDouble() => 0;
        /// <summary>
        /// Keeps the fixed value inside the requested range. An empty range returns min first,
        /// because Math.Clamp throws when its upper bound is below its lower one.
        /// </summary>
        public int Next(int min, int maxExclusive) => maxExclusive <= min ? min : Math.Clamp(draw, min, maxExclusive - 1);
    }
}
