/*
 * Checks the home screen of a started game against its save: texts and chest slots, the delay
 * before clicks count, the skill red dot, the blinking icon and an entry without the display
 * stage. Entries are made through LuaHelper.OpenCloseUIHomePanel, where false closes the screen
 * and true opens it and starts the click delay again. Time passes only when the host is stepped,
 * so the waits lie just before or just after the moment under test.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The home screen of a started game: its texts and chest slots, the click guard, the red dot, the
// blinking icon and an entry without the display stage.
public sealed class HomePanelTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    private void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    [Fact]
    public void The_home_screen_shows_the_record_and_one_slot_per_chest_in_order_and_follows_changes()
    {
        var home = _game.Home;
        Assert.Equal(("小明", "1234", "56", "120"), (home.tmp_Name!.Text, home.tmp_CoinNum!.Text, home.tmp_DiamondNum!.Text, home.tmp_Trophy!.Text));
        Assert.StartsWith("Lv.3", home.tmp_LevelProgress!.Text);
        var slots = home.treasureChestArray;
        Assert.Equal(4, slots.Length);
        var chests = PlayerData.Instance.playerData.treasureChestList;
        // Slots hold the save's own chest records in list order; slots beyond the last chest hold
        // null.
        Assert.Equal([chests[0], chests[1], null, null], slots.Select(s => s._CurData));
        Assert.True(slots[0].objOpen!.ActiveInHierarchy);
        Assert.True(slots[1].objClose!.ActiveInHierarchy && !slots[1].objOpen!.ActiveInHierarchy);
        Assert.False(slots[2].objHaveChest!.ActiveSelf);
        Assert.True(slots[2].tmp_EmptyTips!.GameObject.ActiveInHierarchy);

        // Only the data is changed here, not the panel, which has to follow within one frame.
        PlayerData.Instance.CurCoins = 99;
        TreasureChestService.Instance.GetTreasureChest(ChestQuality.SSSR);
        _game.Host.Step();
        Assert.Equal("99", home.tmp_CoinNum.Text);
        // The variable chests is the live list, so the chest just added is its third element.
        Assert.Same(chests[2], slots[2]._CurData);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_click_guard_opens_one_second_after_the_latest_entry_only()
    {
        var helper = LuaHelper.Instance;
        var home = _game.Home;
        // Lets the delay of the start-up entry run out, so that it cannot disturb the timing
        // below.
        _game.Host.StepSeconds(1.1);
        helper.OpenCloseUIHomePanel(false);
        Assert.False(home.isCanClick);

        helper.OpenCloseUIHomePanel(true);
        // Re-entering at 0.6 s leaves the first delay due at 1.0 s and the second at 1.6 s. The
        // next check comes at 1.1 s, between the two.
        _game.Host.StepSeconds(0.6);
        helper.OpenCloseUIHomePanel(false);
        helper.OpenCloseUIHomePanel(true);
        // The first entry's delay ends here; it must not open the second entry's guard.
        _game.Host.StepSeconds(0.5);
        Assert.False(home.isCanClick);
        GameStage.Click(home.btn_Start!);
        Assert.False(HomeStage.IsOpen<UIMatchPanel>());

        // Now 1.05 s after the second entry, so its own delay is over.
        _game.Host.StepSeconds(0.55);
        Assert.True(home.isCanClick);
        GameStage.Click(home.btn_Start!);
        Assert.True(HomeStage.IsOpen<UIMatchPanel>());
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(-2, false, "")]
    [InlineData(3, true, "3")]
    public void The_skill_red_dot_shows_the_count_of_new_skills(int count, bool shown, string text)
    {
        var dot = _game.Home.tmp_SkillRedDot!;
        // Cleared first, so that an empty text afterwards shows nothing was written for zero or a
        // negative count.
        dot.Text = "";
        _game.Home.ShowSkillRedDot(count);
        // The dot is switched through its parent object, so that is the one to look at, not the
        // label.
        Assert.Equal((shown, text), (dot.Transform.Parent!.GameObject.ActiveSelf, dot.Text));
    }

    [Fact]
    public void The_blinking_child_shows_for_count_down_seconds_at_the_start_of_each_freshly_drawn_period()
    {
        var home = _game.Home;
        var child = home.js_Icon!.Transform.GetChild(0).GameObject;
        // A fixed seed makes the drawn periods the same on each run, so the final check for
        // differing lengths cannot fail by chance.
        SharedRandom.Seed(4);
        home.countDown = 1f;
        home.CanPaly = true;
        var periods = new List<float>();
        for (var blink = 0; blink < 3; blink++)
        {
            // CanPaly turning false marks the start of a blink; one frame later the period drawn
            // for it is read from register.
            _game.Host.StepUntil(() => !home.CanPaly, maxFrames: 5);
            _game.Host.Step();
            periods.Add(home.register);
            Assert.InRange(home.register, 3f, 9f);
            Assert.True(child.ActiveSelf);
            // With countDown at 1 s the child is still on after 0.9 s and off after 1.1 s.
            _game.Host.StepSeconds(0.9);
            Assert.True(child.ActiveSelf);
            _game.Host.StepSeconds(0.2);
            Assert.False(child.ActiveSelf);
            // CanPaly turns true again when the period ends, which lets the next blink start.
            Assert.True(_game.Host.StepUntil(() => home.CanPaly, maxFrames: 600));
        }
        Assert.True(periods.Distinct().Count() > 1, "every period had the same length");
    }

    [Fact]
    public void An_entry_without_the_stage_leaves_it_alone_and_still_opens_the_guard()
    {
        var helper = LuaHelper.Instance;
        // Closing first makes the later opening a true new entry, this time with no stage to show.
        helper.OpenCloseUIHomePanel(false);
        UIShowModel.Instance!.GameObject.Destroy();
        // A frame is run before Instance is expected to be null.
        _game.Host.Step();
        Assert.Null(UIShowModel.Instance);

        helper.OpenCloseUIHomePanel(true);
        _game.Host.StepSeconds(1.05);

        // The missing stage must not cut the entry short: the delay has passed and the guard is
        // open.
        Assert.True(_game.Home.isCanClick);
        Assert.Equal("小明", _game.Home.tmp_Name!.Text);
        Assert.Empty(_game.Log.Errors);
    }
}
