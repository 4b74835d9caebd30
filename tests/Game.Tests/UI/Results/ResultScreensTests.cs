/*
 * Opens the result, reward and level-up screens directly through LuaHelper and checks them at
 * chosen moments of their animations. Time moves only when a test steps the host, so successive
 * StepSeconds calls add up to a point on the reveal's timeline. Scripts are wrapped or replaced
 * through ScriptMarks to observe the order of script code, adverts and animation resets. The
 * remaining tests set player data before opening a screen, then compare memory, labels and the
 * save file.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

// The result, reward and level-up screens of the real content on the frame clock, opened from home.
public sealed class ResultScreensTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so it is first read after the HomeStage field has been built.
    /// </summary>
    private static Game.Resources.LuaHelper Helper => Game.Resources.LuaHelper.Instance;

    [Fact]
    public void The_banner_pops_in_after_a_fifth_of_a_second_rests_by_three_quarters_and_restarts_on_each_opening()
    {
        // Wrapped once, outside the loop: a second wrap would enclose the first and leave two
        // marks per opening.
        ScriptMarks.MarkBefore("Lua_UIResultPanel", "Lua_OnEnter");
        var helper = Helper;
        // The second round repeats the same checks, so a banner left at its end state by the first
        // opening would fail.
        for (var opening = 0; opening < 2; opening++)
        {
            helper.OpenCloseUIResultPanel(true);
            var panel = _game.Panel<UIResultPanel>();
            // No frame has been stepped yet, so the start values must be set by the opening
            // itself.
            Assert.Equal((Vector3.Zero, 0f), (panel.goal.Transform.LocalScale, panel.goal.Alpha));
            // The mark must exist and come before the advert: with the mark at call 4 and the
            // advert at 6 the range is 0 to 5. A missing mark or a missing advert gives -1 and
            // fails as well.
            Assert.InRange(_game.App.MarkIndex(), 0, _game.App.AdvertIndex(ADSpot.ResultPanel_Show) - 1);
            _game.Host.StepSeconds(0.15);
            Assert.False(panel.goal.GameObject.ActiveSelf || panel.BG.GameObject.ActiveSelf);
            // 0.25 seconds in total, just past the delay of a fifth of a second.
            _game.Host.StepSeconds(0.1);
            Assert.True(panel.goal.GameObject.ActiveSelf && panel.BG.GameObject.ActiveSelf);
            // 0.85 seconds in total, by which time scale, position and alpha must rest at exact
            // values.
            _game.Host.StepSeconds(0.6);
            Assert.Equal(Vector3.One, panel.goal.Transform.LocalScale);
            Assert.Equal(Vector3.One, panel.BG.Transform.LocalScale);
            Assert.Equal((100f, 1f, 1f), (panel.goal.Transform.LocalPosition.Y, panel.goal.Alpha, panel.BG.Alpha));
            // The screen is opened from home with no match played, hence a score of 0 to 0 and the
            // draw title.
            Assert.Equal(("0", "0"), (panel.tmp_BlueScore!.Text, panel.tmp_RedScore!.Text));
            Assert.True(panel.obj_Title_Draw!.ActiveSelf);

            // The second lets the closing finish, after which the panel and the figure stage are
            // both inactive for the next round.
            helper.OpenCloseUIResultPanel(false);
            _game.Host.StepSeconds(1);
            Assert.False(panel.obj_Panel!.ActiveSelf);
            Assert.False(UIShowModel.Instance!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_result_rewards_pop_one_after_the_other_before_the_title_and_home_button()
    {
        // Records the scale the script sees on entry; zero proves that the reward was shrunk
        // before the script ran.
        ScriptMarks.Run("Lua_UIResultRewardPanel.Lua_OnEnter = function(self, panel) Lua_UIResultRewardPanel.scaleOnEnter = panel.reward_1.Transform.LocalScale.X end");
        Helper.OpenCloseUIResultRewardPanel(true);
        var panel = _game.Panel<UIResultRewardPanel>();
        Assert.Equal(0.0, ScriptMarks.Run<double>("return Lua_UIResultRewardPanel.scaleOnEnter"));

        // The first reward is near its overshoot of 1.2 while the second has not started.
        _game.Host.StepSeconds(0.3);
        Assert.Equal(1.2f, panel.reward_1.Transform.LocalScale.X, 0.05f);
        Assert.Equal(0f, panel.reward_2.Transform.LocalScale.X, 0.05f);
        _game.Host.StepSeconds(0.15);
        Assert.Equal(1f, panel.reward_1.Transform.LocalScale.X, 0.01f);
        Assert.False(panel.Title_text.ActiveSelf);
        // 0.55 seconds in total: the second reward is popping and the title is out, but the home
        // button waits until the check at 0.65.
        _game.Host.StepSeconds(0.1);
        Assert.InRange(panel.reward_2.Transform.LocalScale.X, 0.9f, 1.25f);
        Assert.True(panel.Title_text.ActiveSelf);
        Assert.False(panel.btn_Home!.GameObject.ActiveSelf);
        _game.Host.StepSeconds(0.1);
        Assert.Equal(1f, panel.reward_2.Transform.LocalScale.X, 0.01f);
        Assert.True(panel.btn_Home.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pop_up_is_filled_before_it_pops_and_finishes_its_pop_even_when_closed_early()
    {
        // What the script shows on entry is reset by the pop that follows it.
        ScriptMarks.Run("""
            local old = Lua_UIGetRewardPanel.Lua_OnEnter
            Lua_UIGetRewardPanel.Lua_OnEnter = function(self, panel) old(self, panel) LuaHelper:SetObjActive(panel.titleGo, true) end
            """);
        // The last argument becomes the count, so 20 is shown as "x20" before any frame is
        // stepped.
        ScriptMarks.Run("Lua_UIGetRewardPanel.Show(Lua_UIGetRewardPanel.Describe(nil, 2, 20))");
        var popUp = _game.Panel<UIGetRewardPanel>();
        Assert.Equal("x20", popUp.tmp_RewardCount!.Text);
        // The wrapped script switched the title on, so finding it off proves that the pop's reset
        // ran after the script.
        Assert.False(popUp.titleGo.ActiveSelf);
        Assert.Equal(Vector3.Zero, popUp.rewardGO.Transform.LocalScale);
        Assert.True(popUp.exprodePs.ActiveSelf);

        _game.Host.StepSeconds(0.4);
        // Closed at 0.4 seconds, before the button is due; by 0.7 the title, button and full scale
        // must still have arrived.
        Helper.OpenCloseUIGetRewardPanel(false);
        Assert.False(popUp.btn_Ok.GameObject.ActiveSelf);
        _game.Host.StepSeconds(0.3);
        Assert.True(popUp.titleGo.ActiveSelf && popUp.btn_Ok.GameObject.ActiveSelf);
        Assert.False(popUp.exprodePs.ActiveSelf);
        Assert.Equal(Vector3.One, popUp.rewardGO.Transform.LocalScale);
    }

    [Theory]
    [InlineData("Skill", "3", "unlocktype-技能|unlockname-3")]
    [InlineData("Storage", "蓄力一", "unlocktype-蓄力|unlockname-蓄力一")]
    [InlineData("Coin", "100", null)]
    [InlineData("Diamond", "5", null)]
    [InlineData("Equipment", "101", null)]
    [InlineData("EquipmentSuit", "2", null)]
    [InlineData("Chest", "1", null)]
    public void Only_skill_and_charge_rewards_send_the_unlock_event(string type, string num, string? pairs)
    {
        // Opens the pop-up with an unrelated reward so that GetReward has a live panel; the calls
        // this made are cleared before the one under test.
        ScriptMarks.Run("Lua_UIGetRewardPanel.Show(Lua_UIGetRewardPanel.Describe(nil, 1, 1))");
        var popUp = _game.Panel<UIGetRewardPanel>();
        _game.App.Clear();

        popUp.GetReward(type, 7, num);

        var sent = _game.App.CallsTo("SendEvent").Select(c => (c.Args[0], c.Args[1])).ToArray();
        // Null pairs stand for no event at all, so any SendEvent call fails those rows.
        Assert.Equal(pairs is null ? [] : [("brelna_game_unlock", pairs)], sent);
    }

    [Fact]
    public void The_level_up_badge_turns_the_old_level_into_the_new_and_the_reveal_ends_at_three_point_three_seconds()
    {
        PlayerData.Instance.playerData.Level = 5;
        Helper.OpenCloseUILevelUpPanel(true);
        var panel = _game.Panel<UILevelUpPanel>();
        // The search includes inactive objects because the badge is still hidden right after
        // opening.
        var level = panel.center.Transform.GetChild(1).GameObject.GetComponentInChildren<Engine.UI.Label>(includeInactive: true)!;
        _game.Host.StepSeconds(0.65);
        // The badge starts one level below the current one: level 5 shows 4 first.
        Assert.Equal("4", level.Text);
        // Read at its moment: a level raised meanwhile shows.
        PlayerData.Instance.playerData.Level = 6;
        // 1.85 seconds in total, after the turn; the label shows 6 and not the 5 that was current
        // at opening.
        _game.Host.StepSeconds(1.2);
        Assert.Equal("6", level.Text);
        _game.Host.StepSeconds(0.6);
        Assert.True(panel.UI_LevelUp.GameObject.ActiveSelf);
        // 3.35 seconds in total, just past the end of the reveal: the parts are out and the
        // UI_LevelUp effect is off again.
        _game.Host.StepSeconds(0.9);
        Component[] shown = [panel.center, panel.triangle, panel.GetBG, panel.zhsj, panel.Btn, panel.ZZ_1, panel.ZZ_2, panel.ZZ_3, panel.ZZ_4];
        Assert.All(shown, c => Assert.True(c.GameObject.ActiveSelf, c.Name));
        Transform[] parts = [panel.UI_jiantou, panel.BG_jiantou, panel.sxdInfo, panel.angle, panel.center.Transform.GetChild(0), panel.center.Transform.GetChild(1)];
        Assert.All(parts, t => Assert.True(t.GameObject.ActiveSelf, t.GameObject.Name));
        Assert.False(panel.UI_LevelUp.GameObject.ActiveSelf);

        // Reopened after it was hidden: the reveal starts again with one arrow loop of its own.
        Helper.OpenCloseUILevelUpPanel(false);
        _game.Host.StepSeconds(1);
        Helper.OpenCloseUILevelUpPanel(true);
        Assert.False(panel.center.GameObject.ActiveSelf);
        // Kill's result serves as the number of tweens on the arrow; 2 would mean that the loop of
        // the first opening survived.
        Assert.Equal(1, Tweens.Kill(panel.BG_jiantou));
    }

    [Fact]
    public void A_result_with_every_chest_slot_taken_says_so_and_still_pays_the_coins()
    {
        var chests = PlayerData.Instance.playerData.treasureChestList;
        // Fills the free slots, so the result has nowhere to put its chest.
        while (chests.Count < TreasureChestService.MaxChestCount)
            chests.Add(new TreasureChestData { isLock = true, quality = ChestQuality.R });
        var coins = PlayerData.Instance.CurCoins;

        Helper.OpenCloseUIResultPanel(true);

        Assert.True(HomeStage.IsOpen<UIAlertPanel>());
        Assert.Contains("宝箱栏已满", _game.Panel<UIAlertPanel>().alertTmp!.Text, StringComparison.Ordinal);
        Helper.OpenCloseUIResultRewardPanel(true);
        var reward = _game.Panel<UIResultRewardPanel>();
        Assert.Equal("宝箱栏已满", reward.tmp_ChestName!.Text);
        Assert.True(reward.fullChestBg!.ActiveSelf);
        // No frame is stepped after the opening, so the save must have been written during the
        // calls above.
        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerData.FileName));
        Assert.Equal(TreasureChestService.MaxChestCount, ((Newtonsoft.Json.Linq.JArray)saved["treasureChestList"]!).Count);
        Assert.True((int)saved["Coins"]! > coins);
    }

    // Two levels at once: the opener hands over what both gave and the script grants each level's reward.
    [Fact]
    public void A_level_up_over_two_levels_grants_each_levels_reward_and_saves()
    {
        var record = PlayerData.Instance.playerData;
        // Rows are keyed by the level they lead to: from level 3, the needs of rows 4 and 5
        // together end exactly at level 5.
        var rows = PlayerService.Instance.PlayerLevelConfigDict;
        (record.Level, record.Exp) = (3, rows[4].needExp + rows[5].needExp);
        // Read before GreedLevelUp, so the comparison below covers the whole payout, whichever
        // step makes it.
        var (coins, diamonds) = (PlayerData.Instance.CurCoins, PlayerData.Instance.CurDiamonds);
        var gained = PlayerService.Instance.GreedLevelUp();
        Assert.Equal(2, gained.rewards.Count);

        Helper.OpenCloseUILevelUpPanel(true);
        // Init follows the opening and hands over the gained rewards; the payout, labels and save
        // are checked after it without stepping a frame.
        Helper.Lua_UILevelUpPanel!.Init(gained);

        // Adds up one kind of goods over both levels; the checks use 1 for coins and 2 for
        // diamonds.
        int Given(int goods) => gained.rewards.Where(r => r.goodsID == goods).Sum(r => r.num);
        Assert.Equal((coins + Given(1), diamonds + Given(2)), (PlayerData.Instance.CurCoins, PlayerData.Instance.CurDiamonds));
        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerData.FileName));
        Assert.Equal((5, coins + Given(1)), ((int)saved["Level"]!, (int)saved["Coins"]!));
        var panel = _game.Panel<UILevelUpPanel>();
        Assert.Equal(("Lv.5", "钻石 +" + Given(2)), (panel.tmp_Level!.Text, panel.tmp_Diamond!.Text));
        Assert.Empty(_game.Log.Errors);
    }
}
