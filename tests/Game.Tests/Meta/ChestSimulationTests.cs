/*
 * Opens 10,000 chests of one quality in a seeded world and judges each reward list by the chest's
 * configured row and by what the player owned just before. A round keeps a fixed order: snapshot
 * ownership, open, check, credit. Crediting makes the inventory grow, so later rounds reach the
 * rules for a fully owned quality. Check consumes the item pairs from a queue in the order they
 * were returned, and a leftover pair fails the test. The shared Tally is turned into frequencies
 * once the loop has ended.
 */
using Game.Core;
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

/// <summary>Ten thousand chests of one quality opened from a fresh save, every reward credited as the
/// scripts do, and every reward list checked against the opening rules of its quality.</summary>
public class ChestSimulationTests : IDisposable
{
    private const int Openings = 10000;

    /// <summary>
    /// The fixed seed repeats the draws from the shared random source, so the frequency ranges
    /// asserted after the loop do not pass on one run and fail on the next.
    /// </summary>
    private readonly EquipmentFixture _world = new(seed: 2024);

    public ChestSimulationTests()
    {
        // Field initialisers run before the constructor body, so these two switches are set on top
        // of the fresh world that the fixture has already built.
        PlayerSettingData.Instance.SoundState = false;
        CollectInfoEvent.IsOpen = false;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Taken before the opening because crediting the rewards can complete a quality; ownership
    /// read afterwards could judge the list by the wrong rule.
    /// </summary>
    private sealed record Owned(bool AllR, bool AllSR, bool AllSSR);

    /// <summary>
    /// Extras is later divided by LateOpenings, and SingleR by AllOwnedOpenings, so each pair must
    /// be counted under matching conditions.
    /// </summary>
    private sealed class Tally
    {
        public int Extras;
        public int SingleR;
        public int AllOwnedOpenings;
        public int LateOpenings;
    }

    [Theory]
    [InlineData(ChestQuality.R)]
    [InlineData(ChestQuality.SR)]
    [InlineData(ChestQuality.SSR)]
    [InlineData(ChestQuality.SSSR)]
    public void Every_reward_list_follows_the_rules_of_its_quality(ChestQuality quality)
    {
        var row = Chests.TreasureChestConfigDict[quality.ToString()];
        var tally = new Tally();
        for (var i = 0; i < Openings; i++)
        {
            // The service answers whether something of the quality is still missing, hence the
            // negation.
            var owned = new Owned(
                !Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.R),
                !Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SR),
                !Equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SSR));
            var rewards = Chests.OpenTreasureChestByQuality(quality);

            Assert.NotNull(rewards);
            Check(quality, i, row, owned, rewards, tally);
            Credit(rewards);
        }

        Assert.Empty(_world.Log.Errors);
        // Guards against a pass in which the all-owned rules were never exercised; it also keeps
        // the SingleR ratio below from being 0/0.
        Assert.True(tally.AllOwnedOpenings > 0, "the all-owned branch was never reached");
        if (quality is ChestQuality.R or ChestQuality.SR)
        {
            // With about 10,000 samples the standard error of a frequency is at most sqrt(0.25 /
            // 10000) = 0.005, so 0.015 allows at least three of them.
            Assert.InRange(tally.Extras / (double)tally.LateOpenings, row.ExtraProbability - 0.015, row.ExtraProbability + 0.015);
            Assert.InRange(tally.SingleR / (double)tally.AllOwnedOpenings, 0.45, 0.55);
        }
    }

    private static void Check(ChestQuality quality, int index, TreasureChestConfig_DefaultConfig row, Owned owned, List<List<int>> rewards, Tally tally)
    {
        // A reward is a pair of id and count. Id 0 stands for coins and must come last; the pairs
        // before it need a positive id and count.
        Assert.All(rewards, p => Assert.Equal(2, p.Count));
        var coins = rewards[^1];
        Assert.Equal(0, coins[0]);
        Assert.InRange(coins[1], row.CoinLow, row.CoinHigh);
        var items = new Queue<List<int>>(rewards.SkipLast(1));
        Assert.All(items, p => Assert.True(p[0] > 0 && p[1] > 0, $"pair [{p[0]}, {p[1]}]"));

        // The first two R chests have fixed contents and skip the tally, so the R frequencies rest
        // on 9,998 openings.
        if (quality == ChestQuality.R && index < 2)
        {
            CheckScripted(index, items);
            return;
        }
        tally.LateOpenings++;
        // The quality that matters differs by chest: an SSR chest falls to the default with SR,
        // because its SR amounts are what change once the SR items are owned.
        var allOwned = quality switch
        {
            ChestQuality.R => owned.AllR,
            ChestQuality.SSSR => owned.AllSSR,
            _ => owned.AllSR,
        };
        if (allOwned)
            tally.AllOwnedOpenings++;

        switch (quality)
        {
            case ChestQuality.R:
            case ChestQuality.SR:
                var r = Take(items, "R");
                // While an R item is missing the lower bound is 2, which demands exactly two
                // pairs; with all owned, one or two are allowed.
                Assert.InRange(r.Count, owned.AllR ? 1 : 2, 2);
                if (owned.AllR && r.Count == 1)
                    tally.SingleR++;
                CheckSplit(r, row.Rlow);
                if (quality == ChestQuality.SR)
                {
                    var sr = Assert.Single(Take(items, "SR"));
                    Assert.Contains(sr[1], owned.AllSR ? new[] { 2, 3 } : [1]);
                }
                // The optional extra lies one quality above the chest's own: SR from an R chest,
                // SSR from an SR chest.
                var extra = Take(items, quality == ChestQuality.R ? "SR" : "SSR");
                Assert.True(extra.Count <= 1);
                Assert.All(extra, p => Assert.Equal(1, p[1]));
                tally.Extras += extra.Count;
                break;
            case ChestQuality.SSR:
                var r2 = Take(items, "R");
                Assert.Equal(2, r2.Count);
                CheckSplit(r2, row.Rlow);
                CheckSrPair(Take(items, "SR"), owned.AllSR, row.SRLow, 10, 22);
                break;
            case ChestQuality.SSSR:
                var r1 = Assert.Single(Take(items, "R"));
                Assert.Equal(row.Rlow, r1[1]);
                CheckSrPair(Take(items, "SR"), owned.AllSR, row.SRLow, 6, 10);
                var ssr = Assert.Single(Take(items, "SSR"));
                Assert.Contains(ssr[1], owned.AllSSR ? new[] { 2, 3 } : [1]);
                break;
        }
        // Take stops at the first pair outside its pool, so a surplus, misplaced or unexpected
        // item is still in the queue here.
        Assert.Empty(items);
    }

    private static void CheckScripted(int index, Queue<List<int>> items)
    {
        var suit = Player.firstEquipParentID;
        var suitItems = Equipment.EquipParent_RFromChestDict[suit];
        // The first chest gives one fragment of each chest item in the player's first suit, the
        // second three fragments of that suit's cap.
        if (index == 0)
            Assert.Equal(suitItems.Select(id => new List<int> { id, 1 }), items);
        else
            Assert.Equal([[EquipmentService.CapOf(suit), 3]], items);
    }

    private static void CheckSrPair(List<List<int>> pairs, bool allOwned, int srLow, int low, int high)
    {
        Assert.Equal(2, pairs.Count);
        var total = pairs.Sum(p => p[1]);
        // Until the SR items are all owned the total is exactly srLow; afterwards it may lie
        // anywhere from low to high. CheckSplit then receives the actual total, so it tests just
        // the shares.
        if (allOwned)
            Assert.InRange(total, low, high);
        else
            Assert.Equal(srLow, total);
        CheckSplit(pairs, total);
    }

    // Two items share the total, each at least 1 and neither above three quarters; one item takes it all.
    private static void CheckSplit(List<List<int>> pairs, int total)
    {
        Assert.Equal(total, pairs.Sum(p => p[1]));
        if (pairs.Count == 2)
        {
            Assert.NotEqual(pairs[0][0], pairs[1][0]);
            // Multiplying by 4 avoids fractions. For a total of 10 a share of 7 passes (28 <= 30)
            // and 8 fails (32 > 30), so 7 and 3 is the most uneven split.
            Assert.All(pairs, p => Assert.True(p[1] >= 1 && 4 * p[1] <= 3 * total, $"{p[1]} of {total}"));
        }
    }

    // The leading pairs whose item is of that quality and comes from the chest pool.
    private static List<List<int>> Take(Queue<List<int>> items, string quality)
    {
        var pool = Equipment.qualityEquipFromChestDict[quality];
        var taken = new List<List<int>>();
        while (items.TryPeek(out var pair) && pool.Contains(pair[0]))
            taken.Add(items.Dequeue());
        return taken;
    }

    private static void Credit(List<List<int>> rewards)
    {
        foreach (var pair in rewards)
        {
            if (pair[0] == 0)
                PlayerData.Instance.CurCoins += pair[1];
            else
                Equipment.AddEquipmentFrag(pair[0], pair[1], "开箱");
        }
    }
}
