/*
 * Checks three home dialogs: the honour road with its scroll position, marker and tutorial hand,
 * the limited-time rewards with their countdown, and the seven-day sign-in. Tests put
 * configuration rows or player progress in place first, since the dialogs build their cells and
 * pick the due reward when they open. Some read positions before the first frame as the resting
 * layout, then step the host and compare. Order against adverts and analytics is read from the
 * host calls recorded by the stage, with marks left by wrapped script functions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The honour road, limited-time and sign-in dialogs of the real content, opened from home, on the frame clock.
public sealed class RewardDialogTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    private static LuaHelper Helper => LuaHelper.Instance;

    /// <summary>
    /// Rows with ids from 1 and goals of 10, 20, 30 and so on, so a ladder of any length can be
    /// laid out, including an empty one.
    /// </summary>
    private static List<HonorConfig_DefaultConfig> HonorRows(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new HonorConfig_DefaultConfig { id = i, needTrophy = 10 * i, rewardID = 1, num = 10, type = "Coin" })];

    [Theory]
    [InlineData(10, 3240f)]
    [InlineData(1, 0f)]
    [InlineData(0, 0f)]
    public void The_ladder_is_one_cell_height_per_gap_between_rows(int rows, float height)
    {
        // Set before opening, because the panel builds its cells from this list as it opens.
        HonorService.Instance.HonorConfigList = HonorRows(rows);
        Helper.OpenCloseUIHonorPanel(true);
        var road = _game.Panel<UIHonorPanel>();

        // 360 per gap: 10 rows have 9 gaps and give 3240. One row has none, and zero rows must
        // give 0 rather than -360.
        Assert.Equal(new Vector2(1000f, height), road.cellContent.SizeDelta);
        Assert.Equal(new Vector2(30f, height + 260f), road.progress_bg.SizeDelta);
        Assert.Equal(Enumerable.Range(0, rows).Select(i => new Vector2(-215f, 360f * i + 70f)),
            road.allHonorCells.Select(c => ((Engine.UI.RectTransform)c.Transform).AnchoredPosition));
        // An empty road scrolls to its bottom.
        road.SetScrollViewPercent(3);
        // The expected value is (index - 1.3) / rows, here 3 - 1.3 = 1.7: ten rows give 0.17, and
        // one row gives 1.7, clamped to 1.
        Assert.Equal(rows == 0 ? 0f : Math.Clamp(1.7f / rows, 0f, 1f), road.curPercent, 1e-5f);
    }

    /// <summary>
    /// The unclamped values are (1 - 1.3) / 10 = -0.03, (12 - 1.3) / 10 = 1.07 and (5 - 1.3) / 10 =
    /// 0.37; zero cells must give 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0f)]
    [InlineData(12, 10, 1f)]
    [InlineData(5, 10, 0.37f)]
    [InlineData(4, 0, 0f)]
    public void The_milestone_percent_is_clamped(int index, int cells, float percent) =>
        Assert.Equal(percent, UIHonorPanel.PercentFor(index, cells), 1e-5f);

    /// <summary>
    /// y is the scroll position and c the milestone's. A milestone above the view shows the top
    /// button, one below it the bottom button. Gaps of 0.02 show neither, while 0.07 already does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.52f, false, false)]
    [InlineData(0.3f, 0.52f, true, false)]
    [InlineData(0.8f, 0.52f, false, true)]
    [InlineData(0.01f, 0.02f, false, false)]
    [InlineData(0.99f, 0.97f, false, false)]
    [InlineData(0.9f, 0.97f, true, false)]
    public void The_back_to_current_buttons_show_on_the_side_of_the_milestone(float y, float c, bool top, bool bottom)
    {
        Helper.OpenCloseUIHonorPanel(true);
        var road = _game.Panel<UIHonorPanel>();
        // Replaces the value worked out on opening, so each row tests the comparison alone.
        road.curPercent = c;

        road.scrollView.VerticalNormalizedPosition = y;
        road.ScrollViewChange(new Vector2(0f, y));

        Assert.Equal((top, bottom), (road.topToCurBtn.ActiveSelf, road.bottomToCurBtn.ActiveSelf));
    }

    // The marker rides the fill's top at the height of the cells' trophy marks, in proportion between two.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.25f)]
    public void The_trophy_marker_stands_level_with_the_milestones_it_lies_between(int row, float between)
    {
        var rows = HonorService.Instance.HonorConfigList;
        var below = row == 0 ? 0 : rows[row - 1].needTrophy;
        // Places the trophies a given share of the way from the previous goal to this one: row 3
        // with 0.25 is a quarter of the way from the third goal to the fourth.
        PlayerData.Instance.CurTrophy = below + (int)MathF.Round(between * (rows[row].needTrophy - below));
        Helper.OpenCloseUIHonorPanel(true);
        _game.Host.StepSeconds(1);
        var road = _game.Panel<UIHonorPanel>();

        // Corners 0 and 2 are diagonal, so the mean of their heights is the middle of the
        // rectangle in world space, comparable across different parents.
        static float Middle(Transform t)
        {
            var corners = ((Engine.UI.RectTransform)t).GetWorldCorners();
            return (corners[0].Y + corners[2].Y) / 2f;
        }
        var top = Middle(road.allHonorCells[row].targetGo!.Transform);
        // The first row has no cell before it, so its stretch starts at the bottom of the bar.
        var bottom = row == 0 ? road.progress_bg.GetWorldCorners()[0].Y : Middle(road.allHonorCells[row - 1].targetGo!.Transform);
        var expected = row == 0 && between == 0f ? bottom : bottom + between * (top - bottom);
        Assert.Equal(expected, Middle(road.currentPoint!), 0.5f);
        // Beside the cells, not under them.
        var cell = ((Engine.UI.RectTransform)road.allHonorCells[row].bgImg!.Transform).GetWorldCorners();
        // Corner 0 carries the bar's left edge and corner 2 the cell's right edge.
        Assert.True(road.progress_bg.GetWorldCorners()[0].X >= cell[2].X, "the bar runs under the cells");
    }

    [Fact]
    public void A_honour_reward_press_asks_for_the_road_advert_after_the_script_and_back_to_current_restarts()
    {
        PlayerData.Instance.CurTrophy = 40;
        Helper.OpenCloseUIHonorPanel(true);
        var road = _game.Panel<UIHonorPanel>();
        ScriptMarks.MarkBefore("Lua_UIHonorCell", "Lua_BtnOnClick_Get");

        // Calls the handler directly, so the order is tested without scrolling the cell into view.
        road.allHonorCells[0].BtnOnClick_Get();

        Assert.InRange(_game.App.MarkIndex(), 0, _game.App.AdvertIndex(ADSpot.RoadReward) - 1);
        road.BackToCurrent();
        _game.Host.StepSeconds(0.3);
        // Pressed again while the first scroll may still run; one tween under the id means that
        // the second press replaced the first.
        road.BackToCurrent();
        Assert.Equal(1, Tweens.Kill(UIHonorPanel.BackToCurrentId));
    }

    [Fact]
    public void During_the_honour_tutorial_the_hand_points_at_the_due_reward_until_it_is_taken()
    {
        var guide = PlayerData.Instance.playerData.guideData;
        // The tutorial state and the trophies must be set before opening, when the hand is given
        // its place.
        guide.honorBoxFinish = false;
        PlayerData.Instance.CurTrophy = 40;
        Helper.OpenCloseUIHonorPanel(true);
        _game.Host.StepSeconds(1);
        var road = _game.Panel<UIHonorPanel>();
        var due = road.allHonorCells.Single(c => c.curConfig.id == 1);

        Assert.True(road.guideHand!.GameObject.ActiveSelf);
        // The hand becomes a child of the due cell's button, so it scrolls with that button.
        Assert.Same(due.reward_btnGO.Transform, road.guideHand.Parent);
        Assert.Equal(UIHonorCell.GuideHandPosition, ((Engine.UI.RectTransform)road.guideHand).AnchoredPosition);

        _game.Tap(due.reward_btn!);

        Assert.True(guide.honorBoxFinish);
        Assert.False(road.guideHand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skill_milestone_offers_its_try_out()
    {
        Helper.OpenCloseUIHonorPanel(true);
        _game.Host.StepSeconds(1);
        var road = _game.Panel<UIHonorPanel>();
        var skill = road.allHonorCells.First(c => c.try_btn!.GameObject.ActiveSelf);
        // The index counts from 0 and the scroll call from 1. The cell must be in view, with a
        // frame stepped, for the pointer tap to reach its button.
        road.SetScrollViewPercent(skill.index + 1);
        _game.Host.Step();

        _game.Tap(skill.try_btn!);

        Assert.True(HomeStage.IsOpen<UIXuLiPanel>());
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_honour_effects_arrive_one_per_frame()
    {
        Helper.OpenCloseUIHonorPanel(true);
        var road = _game.Panel<UIHonorPanel>();
        int Attached() => road.allHonorCells.Count(c => c.objImg.Transform.ChildCount > 0);
        // Opening may already attach an effect, so the later checks count from here rather than
        // from zero.
        var first = Attached();
        _game.Host.Step();
        Assert.Equal(first + 1, Attached());
        _game.Host.Step(road.allHonorCells.Count);
        Assert.Equal(road.allHonorCells.Count, Attached());
    }

    /// <summary>
    /// Seven rows fill five cells, and three rows leave the other cells out of the list.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void Limited_time_cells_take_the_rows_there_are_in_order(int rows, int initialised)
    {
        LimitTimeRewardService.Instance.limitTimeRewardConfigList =
            [.. Enumerable.Range(1, rows).Select(i => new LimitTimeRewardConfig_DefaultConfig { id = i, rewardID = 1, num = i })];
        Helper.OpenCloseUILimitedTimePanel(true);
        var panel = _game.Panel<UILimitedTimePanel>();

        // The rows' ids count from 1, the cells' indices from 0.
        Assert.Equal(Enumerable.Range(1, initialised), panel.allLimitedTimeCellsCell.Select(c => c.curData.id));
        Assert.Equal(Enumerable.Range(0, initialised), panel.allLimitedTimeCellsCell.Select(c => c.cellIndex));
    }

    // The countdown runs from the cycle's first take; a window that has run out starts a new cycle.
    [Theory]
    [InlineData(0, 1, "2400", 1)]
    [InlineData(3600 + 90, 3, "2258", 3)]
    [InlineData(25 * 3600, 4, "2400", 1)]
    public void The_limited_time_countdown_runs_from_the_first_take_and_a_spent_window_starts_over(long elapsed, int step, string hoursMinutes, int due)
    {
        var progress = PlayerData.Instance.playerData.limitedTimeData;
        (progress.id, progress.lastGetTimeStamp) = (step, elapsed == 0 ? 0 : Util.GetTimeStamp() - elapsed);
        Helper.OpenCloseUILimitedTimePanel(true);
        var panel = _game.Panel<UILimitedTimePanel>();

        Assert.Equal(hoursMinutes, panel.hour1!.Text + panel.hour2!.Text + panel.min1!.Text + panel.min2!.Text);
        Assert.Equal(due, progress.id);
        // Just the due cell may offer a button, whether the plain one or the advert one.
        Assert.Equal(panel.allLimitedTimeCellsCell.Select(c => c.curData.id == due),
            panel.allLimitedTimeCellsCell.Select(c => c.getBtn!.ActiveSelf || c.adGetBtn!.ActiveSelf));
    }

    [Fact]
    public void Limited_time_cells_unfold_from_the_first_and_tilt_layers_follow_the_device()
    {
        Helper.OpenCloseUILimitedTimePanel(true);
        var panel = _game.Panel<UILimitedTimePanel>();
        // The places after the first opening, before any frame, serve as the resting layout the
        // cells must return to.
        var places = panel.allCell.Select(c => c.LocalPosition.Y).ToArray();
        // Re-entered: every cell starts again from the first one's height.
        Helper.OpenCloseUILimitedTimePanel(false);
        _game.Host.StepSeconds(1);
        Helper.OpenCloseUILimitedTimePanel(true);
        _game.Host.Step();
        Assert.Equal(places[0], panel.allCell[0].LocalPosition.Y);
        Assert.All(panel.allCell.Skip(1), c => Assert.InRange(c.LocalPosition.Y, places[1], places[0] + 100f));
        // The unfolding is staggered: after a quarter of a second the second cell has arrived and
        // the fifth is still on its way.
        _game.Host.StepSeconds(0.25);
        Assert.Equal(places[1], panel.allCell[1].LocalPosition.Y, 0.01f);
        Assert.NotEqual(places[4], panel.allCell[4].LocalPosition.Y);
        _game.Host.StepSeconds(1);
        Assert.Equal(places, panel.allCell.Select(c => c.LocalPosition.Y));

        var origins = panel.gyroscopeTransOriginPos;
        InputState.Current.Acceleration = new Vector3(0.1f, -0.2f, 0.9f);
        _game.Host.Step();
        // Layer 0 moves by 50 times x and 30 times y, giving 5 and -6; each further layer uses 3
        // less, so 47 and 27 give 4.7 and -5.4. The z value has no effect.
        Vector3[] offsets = [new(5f, -6f, 0f), new(4.7f, -5.4f, 0f), new(4.4f, -4.8f, 0f)];
        for (var i = 0; i < offsets.Length; i++)
        {
            var moved = panel.gyroscopeTrans[i].LocalPosition - origins[i];
            Assert.True(Vector3.Distance(offsets[i], moved) < 1e-4f, $"layer {i} moved {moved}");
        }
        // Level again, the layers must be exactly at their origins, which fails if offsets add up
        // from frame to frame.
        InputState.Current.Acceleration = Vector3.Zero;
        _game.Host.Step();
        Assert.Equal(origins, panel.gyroscopeTrans.Select(t => t.LocalPosition));
    }

    [Fact]
    public void A_simulated_advert_rewards_before_its_click_is_reported_and_only_the_first_reward_asks_for_its_own_advert()
    {
        BuildSetting.Instance.adDefaultEnable = true;
        Helper.OpenCloseUILimitedTimePanel(true);
        var cells = _game.Panel<UILimitedTimePanel>().allLimitedTimeCellsCell;
        ScriptMarks.MarkBefore("Lua_UILimitedTimeCell", "Lua_SuccessGetReward");

        cells[1].WatchVideoAd();
        Assert.InRange(_game.App.MarkIndex(), 0, _game.App.EventIndex("qv_ad_button_click") - 1);

        BuildSetting.Instance.adDefaultEnable = false;
        ScriptMarks.MarkBefore("Lua_UILimitedTimeCell", "Lua_BtnOnClick_Get");
        // Removes the mark left by the first half, which would otherwise be found by MarkIndex.
        _game.App.Clear();
        cells[2].BtnOnClick_Get();
        // -1 means that no such advert was requested for the third cell.
        Assert.Equal(-1, _game.App.AdvertIndex(ADSpot.LimitedTime_First));
        cells[0].BtnOnClick_Get();
        Assert.InRange(_game.App.MarkIndex(), 0, _game.App.AdvertIndex(ADSpot.LimitedTime_First) - 1);
    }

    [Fact]
    public void Each_sign_in_day_takes_its_row_and_a_cell_set_up_twice_grants_once_per_tap()
    {
        Helper.OpenCloseUISignPanel(true);
        var panel = _game.Panel<UISignPanel>();
        Assert.Equal(Enumerable.Range(1, 7), panel.allSignPanelCell.Select(c => c.curConfig.id));
        Assert.Equal(SignService.Instance.SignConfigList[2], panel.allSignPanelCell[2].curConfig);

        ScriptMarks.Run("presses = 0 Lua_UISignPanelCell.Lua_BtnOnClick_Get = function() presses = presses + 1 end");
        var cell = panel.allSignPanelCell[0];
        // Opening has already set the cell up once; a second Init that added another click
        // listener would count two presses.
        cell.Init(cell.curConfig);
        cell.cangetBtn!.OnClick.Invoke(cell.cangetBtn);
        Assert.Equal(1.0, ScriptMarks.Run<double>("return presses"));
    }

    // The progress counts every day ever signed; after a full week the next is day 1 again.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(10, 3)]
    public void The_day_due_follows_the_days_signed_and_starts_over_after_a_week(int getRewardDay, int due)
    {
        // Signed two days ago, so today's reward is open.
        var progress = PlayerData.Instance.playerData.signdayData;
        (progress.getRewardDay, progress.lastSignTimeStamp) = (getRewardDay, Util.GetTimeStamp() - 2 * 24 * 3600);
        Helper.OpenCloseUISignPanel(true);
        var panel = _game.Panel<UISignPanel>();
        var days = Enumerable.Range(1, UISignPanel.Days).ToArray();
        Assert.Equal(days.Select(d => d == due), panel.allSignPanelCell.Select(c => c.canreceive!.ActiveSelf));
        Assert.Equal(days.Select(d => d < due), panel.allSignPanelCell.Select(c => c.alreadyGetGO!.ActiveSelf));

        panel.Btn_Get!.OnClick.Invoke(panel.Btn_Get);

        // The stored count goes on from its own value and does not wrap: 10 becomes 11 although
        // day 3 was due.
        Assert.Equal(getRewardDay + 1, progress.getRewardDay);
        Assert.Equal(SignService.Instance.SignConfigList[due - 1].rewardID, (int)ScriptMarks.Run<double>("return Lua_UIGetRewardPanel.reward.id"));
        Assert.True(panel.allSignPanelCell[due - 1].alreadyGetGO!.ActiveSelf);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_short_sign_in_configuration_sets_up_the_days_it_has_and_says_so()
    {
        // Cut before opening, as the panel sets up its cells from this list.
        SignService.Instance.SignConfigList = [.. SignService.Instance.SignConfigList.Take(5)];
        Helper.OpenCloseUISignPanel(true);

        Assert.Equal(5, _game.Panel<UISignPanel>().allSignPanelCell.Count);
        Assert.Contains(_game.Log.Errors, e => e.Contains("has 5 rows", StringComparison.Ordinal));
    }

    [Fact]
    public void The_get_button_pulses_from_its_resting_scale_on_every_opening()
    {
        Helper.OpenCloseUISignPanel(true);
        var panel = _game.Panel<UISignPanel>();
        var get = panel.Btn_Get!.Transform;
        // Read before the first frame, so this is the scale the pulse starts from.
        var rest = get.LocalScale.X;
        var scales = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _game.Host.Step();
            scales.Add(get.LocalScale.X);
        }
        Assert.InRange(scales.Min(), rest - 1e-4f, rest + 0.05f);
        Assert.InRange(scales.Max(), 1.05f, 1.1f + 1e-4f);

        // Stopped midway, the next opening still pulses from the rest, with one loop.
        Helper.OpenCloseUISignPanel(false);
        // Closing leaves the button in mid-pulse; without that, the check for the resting scale
        // after reopening would prove nothing.
        Assert.NotEqual(rest, get.LocalScale.X);
        _game.Host.StepSeconds(1);
        Helper.OpenCloseUISignPanel(true);
        Assert.Equal(rest, get.LocalScale.X);
        Assert.Equal(1, Tweens.Kill(get));
    }

    [Fact]
    public void The_figure_slides_in_and_the_ball_shows_after_four_tenths_of_a_second()
    {
        Helper.OpenCloseUISignPanel(true);
        var panel = _game.Panel<UISignPanel>();
        // Before the first frame the figure is still at its resting place; the next frame throws
        // it to the left, from where it slides back to x.
        var x = panel.sheep.Transform.LocalPosition.X;
        _game.Host.Step();
        Assert.InRange(panel.sheep.Transform.LocalPosition.X, -560f, x - 1f);
        Assert.False(panel.Ball.ActiveSelf);
        _game.Host.StepSeconds(0.45);
        Assert.True(panel.Ball.ActiveSelf);
        // About 0.85 seconds in total, when the slide must have ended.
        _game.Host.StepSeconds(0.4);
        Assert.Equal(x, panel.sheep.Transform.LocalPosition.X, 0.01f);
    }
}
