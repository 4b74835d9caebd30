/*
 * Drives the helper's chest, skill and item calls and checks their effect on the player data, the
 * skill service and the sent events. The fixture supplies the game state, and the constructor adds
 * the skill service and a helper component on top of it. Tests set coins, watched adverts or the
 * random source, call the helper, then read the shared PlayerData back.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Meta;

namespace Game.Tests.UI;

// The facade's chest, skill and item operations over the shipped configuration and a fresh save.
public sealed class LuaHelperMetaTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is up before
    /// SkillService.Init is called.
    /// </summary>
    private readonly EquipmentFixture _game = new();
    private readonly LuaHelper _helper;

    public LuaHelperMetaTests()
    {
        SkillService.Instance.Init();
        _helper = new GameObject("LuaManager").AddComponent<LuaHelper>();
    }

    public void Dispose() => _game.Dispose();

    private static PlayerData Data => PlayerData.Instance;
    private static List<TreasureChestData> Chests => PlayerData.Instance.playerData.treasureChestList;

    [Theory]
    [InlineData(1, ChestQuality.R, ChestQuality.R)]
    [InlineData(2, ChestQuality.SR, ChestQuality.SR)]
    [InlineData(3, ChestQuality.SSSR, ChestQuality.SSR)]
    public void A_random_chest_draws_one_to_three_and_the_openable_one_maps_three_to_SSR(int draw, ChestQuality random, ChestQuality openable)
    {
        var ranges = new List<(int, int)>();
        SharedRandom.Source = new FixedDraw(draw, ranges);

        _helper.GetRandomTreasureChest();
        _helper.GetCanOpenTreasureChest();

        // The upper bound is exclusive, so (1, 4) covers the draws 1 to 3.
        Assert.Equal([(1, 4), (1, 4)], ranges);
        Assert.Equal([random, openable], Chests.Select(c => c.quality));
        Assert.True(Chests[1].isCanOpen);
    }

    [Fact]
    public void Unlocking_and_opening_go_to_the_chest_service_and_the_rewards_come_back_unchanged()
    {
        _helper.GetRandomTreasureChest();
        var chest = Chests[0];
        // Locked by hand, so that the unlock has a visible effect whatever state the new chest
        // came in.
        chest.isLock = true;

        _helper.UnlockTreasureChest(chest);
        Assert.False(chest.isLock);
        Assert.Equal(chest.DefaultCD, chest.remainTime);

        // Set directly in place of waiting out the cooldown that unlocking has just started.
        chest.isCanOpen = true;
        var rewards = _helper.OpenTreasureChest(chest);
        Assert.NotNull(rewards);
        Assert.NotEmpty(rewards);
        Assert.Empty(Chests);
    }

    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    [InlineData(9000, true, 7500)]
    public void A_skill_bought_with_coins_costs_its_price_once(int coins, bool granted, int left)
    {
        Data.CurCoins = coins;

        _helper.GetSkillByCoin(2);
        // The repeat shows that an owned skill is not charged again: 9000 - 1500 leaves 7500, not
        // 6000. With 1499 both calls are refused and the coins stay.
        _helper.GetSkillByCoin(2);

        Assert.Equal(granted, SkillService.Instance.CheckHave(2));
        Assert.Equal(left, Data.CurCoins);
    }

    [Fact]
    public void A_skill_without_a_coin_price_or_an_unknown_one_is_not_sold()
    {
        Data.CurCoins = 10000;
        // Read beforehand, so the test holds whether or not a fresh save already owns skill 3.
        var owned = SkillService.Instance.CheckHave(3);

        _helper.GetSkillByCoin(3);
        _helper.GetSkillByCoin(99);

        Assert.Equal(owned, SkillService.Instance.CheckHave(3));
        Assert.False(SkillService.Instance.CheckHave(99));
        Assert.Equal(10000, Data.CurCoins);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void A_skill_for_adverts_needs_the_watched_total_and_leaves_it_as_it_was(int watched, bool granted)
    {
        Data.CurWatchAdsCount = watched;

        _helper.GetSkillByAds(3);
        // Skill 2 is sold for coins, so no advert total grants it, not even the 7 that is more
        // than enough for skill 3.
        _helper.GetSkillByAds(2);

        Assert.Equal(granted, SkillService.Instance.CheckHave(3));
        Assert.False(SkillService.Instance.CheckHave(2));
        Assert.Equal(watched, Data.CurWatchAdsCount);
    }

    [Fact]
    public void Item_events_name_the_item_and_what_is_left()
    {
        EquipmentFixture.Own(101, fragments: 7);
        _helper.GetRandomTreasureChest();
        _helper.GetRandomTreasureChest();
        // Drops whatever the setup sent, leaving just the three events below to compare.
        _game.App.Clear();

        _helper.SendItemEvent(1, 101, 1, 7, "chest");
        _helper.SendItemEvent(0, 11, 0, 1, "open");
        _helper.SendItemEvent(5, 11, 1, 2, "other");

        // The fourth argument becomes ichange, while itemleft is looked up: 7 fragments for the
        // type 1 item and 2 for the two chests drawn above. Type 5 finds nothing, so its name is
        // empty and its remainder 0.
        Assert.Equal(
        [
            "brelna_game_itemflow itemtype-1|itemid-101|itemname-新手帽|addorreduce-1|ichange-7|itemleft-7|reason-chest",
            "brelna_game_itemflow itemtype-0|itemid-11|itemname-普通宝箱|addorreduce-0|ichange-1|itemleft-2|reason-open",
            "brelna_game_itemflow itemtype-5|itemid-11|itemname-|addorreduce-1|ichange-2|itemleft-0|reason-other",
        ], _game.Events);
    }

    /// <summary>
    /// Returns the given draw without checking it against the bounds, so a test must pass a value
    /// the real range allows. The bounds go into the caller's list, which lets the test check the
    /// requested range.
    /// </summary>
    private sealed class FixedDraw(int draw, List<(int, int)> ranges) : IRandomSource
    {
        public double NextDouble() => 0.5;

        public int Next(int min, int maxExclusive)
        {
            ranges.Add((min, maxExclusive));
            return draw;
        }
    }
}
