/*
 * Exercises match chests, chest contents and advert cards on the seeded EquipmentFixture, whose
 * static members give the tests the chest service, the player's save and the equipment tables. An
 * opened chest is a list of pairs of id and count, with the coins last under id 0. Tests set the
 * save or configuration first, then either compare exact rewards or draw many times and check
 * which results occur and how often.
 */
using Engine.Core;
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class ChestOpeningTests : IDisposable
{
    private readonly EquipmentFixture _world = new(seed: 3);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// For tests that expect a chest; a refusal comes back as null, so those tests call the service
    /// directly.
    /// </summary>
    private static List<List<int>> Open(ChestQuality quality) => Chests.OpenTreasureChestByQuality(quality)!;

    private static TreasureChestConfig_DefaultConfig Row(ChestQuality quality) => Chests.TreasureChestConfigDict[quality.ToString()];

    /// <summary>
    /// From 15 matches today the answer is R, even where a total of 3 or 10 would earn SR or SSSR.
    /// At 14 or fewer, the total decides.
    /// </summary>
    [Theory]
    [InlineData(15, 3, "R")]
    [InlineData(40, 10, "R")]
    [InlineData(14, 3, "SR")]
    [InlineData(14, 10, "SSSR")]
    [InlineData(0, 5, "SSR")]
    public void Fifteen_matches_a_day_turn_every_match_chest_into_an_R(int today, int played, string quality)
    {
        Player.PlayGameCountToday = today;
        Player.PlayGameCount = played;

        Assert.Equal(quality, Chests.GetResultChest());
        // None of these chests uses up an entry of the eight-chest sequence.
        Assert.Equal(8, Chests.rulerList.Count);
    }

    [Fact]
    public void Without_a_fixed_chest_a_fresh_run_follows_the_eight_chest_sequence_and_repeats()
    {
        // A total with no fixed chest of its own, so the sequence decides.
        Player.PlayGameCount = 1000;

        // Two full rounds of eight and one more, to see the third round begin.
        var results = Enumerable.Range(0, 17).Select(_ => Chests.GetResultChest()).ToList();

        Assert.Equal(["R", "R", "R", "SR", "R", "R", "R", "SSSR"], results.Take(8));
        Assert.Equal(results.Take(8), results.Skip(8).Take(8));
        Assert.Equal("R", results[16]);
    }

    [Fact]
    public void The_first_R_chest_gives_a_whole_suit_and_the_second_its_cap_thrice()
    {
        var first = Open(ChestQuality.R);
        var suit = Player.firstEquipParentID;
        var second = Open(ChestQuality.R);
        var third = Open(ChestQuality.R);

        Assert.Contains(suit, Equipment.EquipParent_RFromChestDict.Keys);
        var items = Equipment.EquipParent_RFromChestDict[suit];
        // The coin pair is dropped before comparing; what remains is each item of the suit once.
        Assert.Equal(items.Select(id => new List<int> { id, 1 }), first.SkipLast(1));
        Assert.Equal([[EquipmentService.CapOf(suit), 3]], second.SkipLast(1));
        // Three chests were opened, yet the count stays at 2: the third is already an ordinary
        // chest, filled by its row.
        Assert.Equal(2, Player.openChestCount);
        Assert.All(new[] { first, second, third }, r => Assert.InRange(r[^1][1], 50, 100));
        Assert.Equal(Row(ChestQuality.R).Rlow, third.SkipLast(1).Where(p => Equipment.GetEquipConfig(p[0]).quality == "R").Sum(p => p[1]));
    }

    [Fact]
    public void Every_suit_can_be_the_first()
    {
        var suits = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            // Makes each opening count as the first again, so a suit is drawn every time.
            Player.openChestCount = 0;
            Open(ChestQuality.R);
            suits.Add(Player.firstEquipParentID);
        }

        Assert.Equal([1, 2, 3], suits.Order());
    }

    [Theory]
    [InlineData(ChestQuality.R)]
    [InlineData(ChestQuality.SR)]
    [InlineData(ChestQuality.SSR)]
    [InlineData(ChestQuality.SSSR)]
    public void The_coin_pair_always_comes_last_within_the_rows_range(ChestQuality quality)
    {
        var row = Row(quality);
        (row.CoinLow, row.CoinHigh) = (5, 7);
        // Stored back under its key, so the edit takes effect even if the row was handed out as a
        // copy.
        Chests.TreasureChestConfigDict[quality.ToString()] = row;
        var coins = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var rewards = Open(quality);
            Assert.Equal(0, rewards[^1][0]);
            Assert.All(rewards.SkipLast(1), p => Assert.True(p[0] > 0 && p[1] > 0));
            coins.Add(rewards[^1][1]);
        }

        // The range is narrow enough for 200 openings to hit each value, showing that both ends
        // are included.
        Assert.Equal([5, 6, 7], coins.Order());
    }

    [Fact]
    public void A_balanced_split_of_ten_stays_between_three_and_seven()
    {
        // Collects the distinct splits; 2000 draws make it very unlikely that one of the five is
        // missed.
        var splits = new HashSet<(int, int)>();
        for (var i = 0; i < 2000; i++)
        {
            Chests.GetNumBalance(10, out var a, out var b);
            splits.Add((a, b));
        }

        Assert.Equal([(3, 7), (4, 6), (5, 5), (6, 4), (7, 3)], splits.Order());
        // Two is the smallest total that can be split, and only one way.
        Chests.GetNumBalance(2, out var one, out var other);
        Assert.Equal((1, 1), (one, other));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_total_below_two_is_refused_at_once(int total)
    {
        // A draw would throw, so the refusal has to come before any random number is asked for.
        // The total is returned whole in the first part, with 0 in the second.
        SharedRandom.Source = new NoDraws();

        Chests.GetNumBalance(total, out var a, out var b);

        Assert.Equal((total, 0), (a, b));
        Assert.Single(_world.Log.Errors);
    }

    [Fact]
    public void A_chest_with_a_refused_split_gives_no_empty_pair()
    {
        var row = Row(ChestQuality.SSR);
        // One R item cannot be split and comes back as 1 and 0. The zero part must be left out of
        // the rewards, not listed as an item with count 0.
        row.Rlow = 1;
        Chests.TreasureChestConfigDict["SSR"] = row;

        var rewards = Open(ChestQuality.SSR);

        Assert.Equal(1, rewards.Count(p => Equipment.GetEquipConfig(p[0]).quality == "R" && p[0] != 0));
        Assert.All(rewards, p => Assert.True(p[1] > 0));
    }

    [Fact]
    public void A_wrong_quality_name_opens_nothing()
    {
        Assert.Null(Chests.OpenTreasureChestByQuality("Gold"));
        Assert.Equal(["Gold is Wrong!"], _world.Log.Errors);
        // The refusal leaves the service usable: a valid name still opens a chest.
        Assert.NotNull(Chests.OpenTreasureChestByQuality("SSSR"));
    }

    [Fact]
    public void A_missing_quality_row_is_a_logged_refusal()
    {
        Chests.TreasureChestConfigDict.Remove("R");

        Assert.Null(Chests.OpenTreasureChestByQuality(ChestQuality.R));
        Assert.Equal(["不存在该品质-----R"], _world.Log.Errors);
        // A refused opening is not counted, so the player's first-chest suit is still to come.
        Assert.Equal(0, Player.openChestCount);
    }

    [Fact]
    public void The_advert_card_lands_above_its_average_as_often_as_the_row_says()
    {
        // As the only row, this card is drawn each time. The average lies 2/9 of the way up the
        // range: (3 - 1) / (10 - 1).
        Chests.AdsCardConfigList = [new AdsCardConfig_DefaultConfig { id = 101, weight = 1, lowNum = 1, highNum = 10, avg = 3 }];
        Chests.AdsCardTotalWeight = 1;
        // The expected share is about 0.191. With this many draws its standard deviation is about
        // 0.003, so the tolerance of 0.012 leaves room for chance.
        const int draws = 20000;
        var counts = Enumerable.Range(0, draws).Select(_ => Assert.Single(Chests.GetRandomAdsCard())).ToList();

        Assert.All(counts, c => Assert.Equal(101, c[0]));
        Assert.All(counts, c => Assert.InRange(c[1], 1, 10));
        // The upper range [301, 1000] is taken with probability 2/9; its counts of 4 and more cover 600 of its 699 hundredths.
        Assert.InRange(counts.Count(c => c[1] > 3) / (double)draws, 2 / 9.0 * 600 / 699 - 0.012, 2 / 9.0 * 600 / 699 + 0.012);
    }

    /// <summary>
    /// The average sits on one end of the range, leaving nothing to draw on one side: 5 of 1 to 5
    /// gives 5, and 2 of 2 to 6 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, 5)]
    [InlineData(2, 6, 2, 2)]
    public void A_degenerate_advert_card_range_gives_its_end(int low, int high, float avg, int count)
    {
        Chests.AdsCardConfigList = [new AdsCardConfig_DefaultConfig { id = 104, weight = 2, lowNum = low, highNum = high, avg = avg }];
        Chests.AdsCardTotalWeight = 2;

        Assert.Equal([[104, count]], Chests.GetRandomAdsCard());
    }

    [Fact]
    public void Advert_cards_are_drawn_by_weight_and_none_without_rows()
    {
        var ids = Enumerable.Range(0, 4000).Select(_ => Chests.GetRandomAdsCard().Single()[0]).ToList();

        Assert.Equal([101, 104, 110, 119], ids.Distinct().Order());
        // Card 119 holds 0.2 of a total weight of 2.7, about 7.4 percent.
        Assert.InRange(ids.Count(i => i == 119) / 4000.0, 0.2 / 2.7 - 0.02, 0.2 / 2.7 + 0.02);
        Chests.AdsCardConfigList = [];
        // The total is kept apart from the list, so both are cleared together.
        Chests.AdsCardTotalWeight = 0;
        Assert.Empty(Chests.GetRandomAdsCard());
    }

    /// <summary>
    /// A random source that fails the test as soon as either method is called.
    /// </summary>
    private sealed class NoDraws : IRandomSource
    {
        public double NextDouble() => throw new InvalidOperationException("no draw expected");
        public int Next(int min, int maxExclusive) => throw new InvalidOperationException("no draw expected");
    }
}
