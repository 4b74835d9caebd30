/*
 * Follows a chest through the player's slots: granted, unlocked, counted down by frames or by
 * offline seconds, and opened, with the refusals along the way. The chest service changes the
 * saved player data, and the tests read slots, counters and guide flags back from there. Chests
 * come from the service, or are put straight into the list when a test needs a certain remaining
 * time. Time moves when a test sets the frame length, steps the host or calls UpdateCD.
 */
using Engine.Core;
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class ChestSlotTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so theory rows do not share
    /// slots or counters.
    /// </summary>
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    private static List<TreasureChestData> Slots => Player.treasureChestList;

    /// <summary>
    /// Unlocked but not yet openable is the state in which a chest counts down. isLock has to be
    /// cleared here because a new chest starts out locked.
    /// </summary>
    private static TreasureChestData CountingDown(long remain)
    {
        var chest = new TreasureChestData { isLock = false, isCanOpen = false, remainTime = remain };
        Slots.Add(chest);
        return chest;
    }

    [Fact]
    public void The_first_two_chests_count_three_seconds_and_the_second_starts_its_tutorial()
    {
        Assert.True(Chests.GetTreasureChest(ChestQuality.SR));
        Assert.False(Player.guideData.isStartSecondChestGuide);
        Assert.True(Chests.GetTreasureChest("R"));
        Assert.True(Player.guideData.isStartSecondChestGuide);
        Assert.True(Chests.GetTreasureChest(ChestQuality.SR));

        // The short countdown depends on how many chests were granted, not on quality: the first
        // SR chest gets 3 seconds, while the third chest, also SR, gets the 300 of its row.
        Assert.Equal([3L, 3L, 300L], Slots.Select(c => c.DefaultCD));
        Assert.Equal(3, Player.getChestCount);
        var row = Chests.TreasureChestConfigDict["SR"];
        var third = Slots[2];
        // A locked chest holds a remaining time of 0; the countdown is filled in when it is
        // unlocked.
        Assert.Equal((true, false, false, 0L, ChestQuality.SR), (third.isLock, third.isCanOpen, third.ReadyToRefreash, third.remainTime, third.quality));
        Assert.Equal((row.CardLow, row.CardHigh, row.CoinLow, row.CoinHigh, row.ExtraProbability),
            (third.CardLow, third.CardHigh, third.CoinLow, third.CoinHigh, third.ExtraProbability));
    }

    [Fact]
    public void A_fifth_chest_is_refused_and_not_counted()
    {
        for (var i = 0; i < 4; i++)
            Assert.True(Chests.GetTreasureChest(ChestQuality.R));

        // With four slots taken both ways of granting refuse. The lifetime counter stays at 4 and
        // no error is logged, so full slots count as a normal outcome.
        Assert.False(Chests.GetTreasureChest(ChestQuality.SSSR));
        Assert.False(Chests.GetCanOpenTreasureChest(ChestQuality.R));
        Assert.Equal((4, 4), (Chests.GetTreasureChestCount(), Player.getChestCount));
        Assert.Empty(_world.Log.Errors);
    }

    [Fact]
    public void An_SSR_chest_and_a_ready_chest_are_openable_at_once()
    {
        Chests.GetTreasureChest(ChestQuality.SSR);
        Chests.GetCanOpenTreasureChest(ChestQuality.SSSR);

        Assert.All(Slots, c => Assert.True(c.isCanOpen && !c.isLock && c.remainTime == 0));
        var ready = Slots[1];
        // The chest granted as ready keeps its cooldown of 1800 but has coin bounds of 0, and it
        // does not raise getChestCount, which stays at 1 from the SSR chest.
        Assert.Equal((1800L, 0, 0), (ready.DefaultCD, ready.CoinLow, ready.CoinHigh));
        Assert.Equal(1, Player.getChestCount);
        Assert.True(Chests.CheckHaveAnyChestCanOpen());
    }

    /// <summary>
    /// Enum parsing in .NET would accept "0" as a number and "R,SR" as a combined value, and "sr"
    /// when case is ignored. The service must take exact names, or such texts would yield a chest.
    /// </summary>
    [Theory]
    [InlineData("Gold")]
    [InlineData("0")]
    [InlineData("sr")]
    [InlineData("R,SR")]
    public void A_text_that_is_not_a_quality_name_is_refused(string quality)
    {
        Assert.False(Chests.GetTreasureChest(quality));
        Assert.Empty(Slots);
        Assert.Equal(0, Player.getChestCount);
        Assert.Equal(["不存在该品质-----" + quality], _world.Log.Errors);
    }

    [Fact]
    public void A_quality_without_a_row_is_refused_with_an_error()
    {
        // SR remains a valid name, so the refusal comes from the missing row, and each of the two
        // calls logs its own error.
        Chests.TreasureChestConfigDict.Remove("SR");

        Assert.False(Chests.GetTreasureChest(ChestQuality.SR));
        Assert.False(Chests.GetCanOpenTreasureChest(ChestQuality.SR));
        Assert.Equal(["不存在该品质-----SR", "不存在该品质-----SR"], _world.Log.Errors);
        Assert.Equal(0, Player.getChestCount);
    }

    [Fact]
    public void Unlocking_starts_the_countdown_of_a_locked_chest_only()
    {
        Chests.GetTreasureChest(ChestQuality.R);
        Chests.GetTreasureChest(ChestQuality.R);
        Chests.GetTreasureChest(ChestQuality.SSR);
        var (first, second, open) = (Slots[0], Slots[1], Slots[2]);

        // The first chest is locked and starts its 3 seconds; the SSR chest is already openable,
        // and unlocking must not send it back into a countdown.
        Chests.UnlockTreasureChest(first);
        Chests.UnlockTreasureChest(open);
        Chests.SetTreasureChestReadyState();

        Assert.Equal((false, false, 3L), (first.isLock, first.isCanOpen, first.remainTime));
        Assert.Equal((true, 0L), (open.isCanOpen, open.remainTime));
        Assert.True(Chests.CheckHaveAnyInUnlock());
        // The flag marks the chest that is still locked while another one counts down. Once none
        // is running, the second chest is locked as before but the flag is false.
        Assert.Equal([false, true, false], Slots.Select(c => c.isReadyToUnlock));

        Chests.UpdateCD(5);
        Chests.SetTreasureChestReadyState();
        Assert.False(Chests.CheckHaveAnyInUnlock());
        Assert.All(Slots, c => Assert.False(c.isReadyToUnlock));
    }

    /// <summary>
    /// Fractions add up across frames: ten frames of 0.1 count one second, nine count none, and
    /// four of 0.6 make 2.4 and count two. A single frame of 2.5 still counts one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1, 1)]
    [InlineData(0.1f, 10, 1)]
    [InlineData(0.1f, 9, 0)]
    [InlineData(0.6f, 4, 2)]
    [InlineData(1f, 3, 3)]
    [InlineData(0f, 100, 0)]
    public void At_most_one_second_is_counted_per_frame(float frame, int frames, int counted)
    {
        var chest = CountingDown(10);
        // Serves as a control: it has time left but is locked, so the frames must leave its 10
        // seconds alone.
        var locked = new TreasureChestData { remainTime = 10 };
        Slots.Add(locked);

        for (var i = 0; i < frames; i++)
        {
            Time.Delta = frame;
            Chests.Update();
        }

        Assert.Equal(10 - counted, chest.remainTime);
        Assert.Equal(10, locked.remainTime);
    }

    [Fact]
    public void The_frame_loop_drives_the_countdown_to_an_openable_chest()
    {
        _world.Host.Loop.AddStep(FramePhase.Update, Chests.Update);
        Chests.GetTreasureChest(ChestQuality.R);
        Chests.UnlockTreasureChest(Slots[0]);

        // Stops short of 3 seconds and then goes on to 3.2, so the result does not hinge on which
        // frame lands exactly on the limit.
        _world.Host.StepSeconds(2.9);
        Assert.False(Slots[0].isCanOpen);
        _world.Host.StepSeconds(0.3);

        Assert.Equal((true, 0L, true), (Slots[0].isCanOpen, Slots[0].remainTime, Slots[0].ReadyToRefreash));
    }

    /// <summary>
    /// From 60 seconds, 59 leave 1, and 90 stop at 0 instead of going negative. Zero or negative
    /// offline time changes nothing, so a clock set back cannot lengthen a countdown.
    /// </summary>
    [Theory]
    [InlineData(90, 0, true)]
    [InlineData(60, 0, true)]
    [InlineData(59, 1, false)]
    [InlineData(0, 60, false)]
    [InlineData(-500, 60, false)]
    public void Offline_time_counts_down_every_running_chest_at_once(long offline, long remain, bool openable)
    {
        var first = CountingDown(60);
        // A second running chest shows that each gets the full offline time rather than a share of
        // it.
        var other = CountingDown(60);
        var locked = new TreasureChestData { remainTime = 60 };
        Slots.Add(locked);

        Chests.UpdateCD(offline);

        Assert.All(new[] { first, other }, c => Assert.Equal((remain, openable, openable), (c.remainTime, c.isCanOpen, c.ReadyToRefreash)));
        Assert.Equal((true, false, 60L), (locked.isLock, locked.isCanOpen, locked.remainTime));
    }

    [Fact]
    public void Only_an_openable_chest_opens_and_leaves_its_slot()
    {
        Chests.GetTreasureChest(ChestQuality.SR);
        Chests.GetTreasureChest(ChestQuality.SSR);
        var (locked, open) = (Slots[0], Slots[1]);

        // A locked chest yields null and keeps its slot; a successful opening removes the chest
        // and returns the rewards with the coin pair last.
        Assert.Null(Chests.OpenTreasureChest(locked));
        var rewards = Chests.OpenTreasureChest(open);

        Assert.NotNull(rewards);
        Assert.Equal([locked], Slots);
        Assert.Equal(0, rewards[^1][0]);
        Assert.Contains("开箱", _world.Log.Lines.Select(l => l.Text));
        Assert.Contains("宝箱品质: SSR", _world.Log.Lines.Select(l => l.Text));
        Assert.Contains($"result: {rewards.Count}", _world.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Opening_plays_the_chest_sound()
    {
        Chests.OpenTreasureChestByQuality(ChestQuality.SR);

        Assert.Contains(Game.Core.AudioManager.Instance!.Toolkit.Playing, s => s.Id == "Open_Box");
    }

    [Fact]
    public void A_chest_whose_row_went_missing_stays_in_its_slot()
    {
        Chests.GetTreasureChest(ChestQuality.SSR);
        Chests.TreasureChestConfigDict.Remove("SSR");

        // The chest leaves its slot only when the opening gives rewards, so a missing row does not
        // cost the player the chest.
        Assert.Null(Chests.OpenTreasureChest(Slots[0]));
        Assert.Single(Slots);
        Assert.Equal(["不存在该品质-----SSR"], _world.Log.Errors);
    }
}
