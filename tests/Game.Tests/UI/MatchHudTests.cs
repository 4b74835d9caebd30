/*
 * Checks the match HUD's bindings, score roll, end-of-match event, one-hand layout and kick-off
 * countdown on a real started match. Tests act through the HUD script or the panel, step the host
 * by seconds and compare widgets, match state and sent events. For the countdown, Timeline
 * measures when sound and play begin, while RecordStopTime wraps the script's StopTime so that
 * StopTimes can read the calls back. Match state sits in the shared GameManager, which several
 * tests pause first so that a new start is visible.
 */
using System.Reflection;
using Engine.Audio.Toolkit;
using Engine.UI;
using Game.Core;
using Game.Match;
using Game.Meta;
using Game.Resources;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.UI;

// The match HUD over a started match: its layout, its script and the kick-off countdown. The HUD opens
// in the scene load's end callback; its first countdown is the 1.5-second tip clip, then the 2-second
// clip that ends in the start of play.
public sealed class MatchHudTests : IDisposable
{
    /// <summary>
    /// Written as the sum of the two clips, because the expected sound time falls within the second
    /// one.
    /// </summary>
    private const double FirstCountdown = 1.5 + 2.0;

    private readonly MatchStage _match = new();

    public void Dispose() => _match.Dispose();

    private UIGamePanel Hud => _match.Hud;

    private ILua_UIGamePanel Script => _match.Helper.Lua_UIGamePanel!;

    private static GameState State => GameManager.Instance.gameState;

    [Fact]
    public void The_layout_holds_every_path_the_panel_binds()
    {
        var hud = Hud;
        // Looks at the public instance fields the panel itself declares and skips value types,
        // which cannot be null. A field whose path is missing from the layout thus appears by name
        // in the failure.
        var empty = typeof(UIGamePanel).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(hud) is null)
            .Select(f => f.Name);
        // The one field nothing assigns.
        Assert.Equal(["animator_StartAnim"], empty);
        Assert.NotEmpty(hud.ps_Attack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_goals_on_a_side_roll_its_score_with_the_two_labels_swapping_each_time(bool isLeft)
    {
        var hud = Hud;
        // Named by their roles before the first goal; the roles swap with each goal while these
        // variables keep their labels.
        var (first, second) = isLeft ? (hud.tmp_LeftScore1!, hud.tmp_LeftScore2!) : (hud.tmp_RightScore1!, hud.tmp_RightScore2!);
        var other = isLeft ? hud.tmp_RightScore1! : hud.tmp_LeftScore1!;

        Script.AddScore(isLeft, false);
        // Looks in mid-roll, when the old label must already have moved below 0. The 0.75 seconds
        // that follow complete the same 1.05 the second goal gets in one go.
        _match.Host.StepSeconds(0.3);
        Assert.True(first.RectTransform.AnchoredPosition.Y < 0, "the showing label stays in the mask");
        _match.Host.StepSeconds(0.75);
        Assert.Equal((second, first), Labels(hud, isLeft));
        // At rest the showing label sits at 20 with its scale back at 1, and the waiting one is
        // parked at 160, ready for the next goal.
        Assert.Equal(("1", 20f, 160f, 1f), (second.Text, second.RectTransform.AnchoredPosition.Y, first.RectTransform.AnchoredPosition.Y,
            second.RectTransform.LocalScale.X));

        // The second goal rolls the first label back in.
        Script.AddScore(isLeft, false);
        _match.Host.StepSeconds(1.05);
        Assert.Equal((first, second), Labels(hud, isLeft));
        Assert.Equal(("2", 20f, 160f), (first.Text, first.RectTransform.AnchoredPosition.Y, second.RectTransform.AnchoredPosition.Y));

        // The left side counts as blue and the right side as red.
        Assert.Equal(isLeft ? (2, 0) : (0, 2), (Script.GetBlueScore(), Script.GetRedScore()));
        Assert.Equal("0", other.Text);
    }

    /// <summary>
    /// Now and Wait refer to the label objects themselves, so comparing the pair shows which label
    /// holds which role.
    /// </summary>
    private static (Label?, Label?) Labels(UIGamePanel hud, bool isLeft) =>
        isLeft ? (hud.temp_LScore_Now, hud.temp_LScore_Wait) : (hud.temp_RScore_Now, hud.temp_RScore_Wait);

    [Fact]
    public void The_end_of_match_event_sends_its_thirteen_pairs_in_order()
    {
        // The five values all differ, so two swapped fields would show in the text.
        var data = GameManager.Instance.matchData;
        (data.killCount, data.blueScore, data.redScore, data.vertigoCount, data.enterBallCount) = (4, 3, 1, 2, 5);
        var equipment = EquipmentService.Instance;

        Hud.SendEvent("2", "3:1", "3");

        var sent = _match.App.CallsTo("SendEvent").Last();
        Assert.Equal("brelna_game_battlemap", sent.Args[0]);
        Assert.Equal(
            "battletype-2V2|battleresult-3|result-2|score-3:1|star-3|killCount-4|blueScore-3|redScore-1|vertigoCount-2|enterBallCount-5"
            + $"|equipid1-{equipment.GetUsedEquipID("Cap")}|equipid2-{equipment.GetUsedEquipID("Cloth")}|equipid3-{equipment.GetUsedEquipID("Shose")}",
            sent.Args[1]);
    }

    [Fact]
    public void Every_entry_follows_the_one_hand_setting_and_puts_the_top_bar_back()
    {
        var hud = Hud;
        Assert.NotEmpty(hud.topTrans);
        var bar = hud.topTrans[0];

        // Goes through the setting both ways, so the button must be hidden, shown and hidden again
        // on the same panel.
        foreach (var oneHand in new[] { true, false, true })
        {
            PlayerSettingData.Instance.IsOneHand = oneHand;
            // Moves the bar away first; otherwise the position check would pass even if the entry
            // never placed it.
            bar.AnchoredPosition = new(bar.AnchoredPosition.X, 500f);
            Reopen();
            Assert.Equal(!oneHand, hud.btn_AttackOrShoot!.GameObject.ActiveSelf);
            Assert.Equal(hud.topPos[0].Y, bar.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// Steps a frame after closing and after opening, so that each change is handled before the
    /// next action or check.
    /// </summary>
    private void Reopen()
    {
        _match.Helper.OpenCloseUIGamePanel(false);
        _match.Host.Step();
        _match.Helper.OpenCloseUIGamePanel(true);
        _match.Host.Step();
    }

    /// <summary>
    /// The sound is due at three quarters of the 2-second clip. In a first kick-off the 1.5-second
    /// tip comes before it, so 1.5 + 0.75 * 2.0 = 3.0, which is FirstCountdown - 0.5; after a goal
    /// it is 1.5 alone.
    /// </summary>
    public static TheoryData<string, double, double, string[]> KickOffs => new()
    {
        // The first kick-off starts play and the clock by itself; it tells the script nothing.
        { "first", FirstCountdown - 0.5, FirstCountdown, [] },
        // The panel outlives its match: the next entry's kick-off is a first one again.
        { "next match", FirstCountdown - 0.5, FirstCountdown, [] },
        // A later one starts play, then lets the script's clock run again.
        { "after a goal", 1.5, 2.0, ["false:Playing"] },
    };

    [Theory]
    [MemberData(nameof(KickOffs))]
    public void The_countdown_plays_its_sound_at_three_quarters_and_starts_play_at_its_end(string kickOff, double sound, double start,
        string[] stopTimes)
    {
        if (kickOff != "first")
        {
            // Plays out the opening countdown with half a second to spare, then pauses the match
            // and its clock, as a later kick-off would find them.
            _match.Host.StepSeconds(FirstCountdown + 0.5);
            GameManager.Instance.gameState = GameState.Pause;
            Script.StopTime(true);
        }
        // Installed after the StopTime(true) above, so that the setup's own call is not among the
        // recorded ones.
        RecordStopTime();
        if (kickOff == "next match")
        {
            Reopen();
            // Reopening clears the flag, which is why this countdown counts as a first one and
            // keeps the longer timing.
            Assert.False(Hud.m_isStart);
        }
        else if (kickOff == "after a goal")
            Hud.UIGamePanel_StartAnim!.PlayStartAnim4();

        // An event that does not occur within these 4 seconds stays NaN and fails the comparisons
        // below.
        var (soundAt, startAt) = Timeline(FirstCountdown + 0.5);

        Assert.Equal(sound, soundAt, 0.05);
        Assert.Equal(start, startAt, 0.05);
        Assert.Equal(stopTimes, StopTimes());
        Assert.True(Hud.m_isStart);
    }

    [Fact]
    public void The_first_kick_off_brings_the_top_bar_and_both_button_groups_in()
    {
        var hud = Hud;
        Assert.Equal(UIGamePanel.TopHiddenY, hud.rectTrans_Top!.AnchoredPosition.Y, 1);
        // The extra 0.4 seconds let the slides finish, as they begin only when play starts.
        _match.Host.StepSeconds(FirstCountdown + 0.4);
        Assert.Equal(UIGamePanel.TopShownY - GameController.Instance.Adaptation_Top_Android, hud.rectTrans_Top.AnchoredPosition.Y, 1);
        // Both groups slide in from the right edge.
        Assert.Equal((-170f, -170f), (X(hud.animSkillRight!), X(hud.animAttackRight!)));
    }

    private static float X(Engine.Animation.Clips.ClipPlayer group) => ((RectTransform)group.Transform).AnchoredPosition.X;

    [Fact]
    public void A_countdown_ending_with_the_hud_closed_starts_nothing()
    {
        _match.Host.StepSeconds(FirstCountdown + 0.5);
        // With the state at Pause, a countdown that wrongly started play would be seen as a
        // change.
        GameManager.Instance.gameState = GameState.Pause;
        var countdown = Hud.UIGamePanel_StartAnim!;
        RecordStopTime();
        _match.Helper.OpenCloseUIGamePanel(false);

        countdown.PlayStartAnim4();
        // Longer than the 2-second clip, so its end has certainly passed while the HUD is closed.
        _match.Host.StepSeconds(2.5);

        Assert.Equal(GameState.Pause, State);
        Assert.Empty(StopTimes());
    }

    // Scaled seconds from now to the first new start sound and to the first frame in play.
    private (double Sound, double Start) Timeline(double seconds)
    {
        var toolkit = AudioManager.Instance!.Toolkit;
        // Start sounds already playing are remembered, so one left from an earlier countdown is
        // not taken for the new one.
        var before = toolkit.Playing.Where(IsStartSound).ToHashSet();
        double sound = double.NaN, start = double.NaN, t = 0;
        while (t < seconds)
        {
            _match.Host.Step();
            // Time is added after the step, so an event is stamped with the end of its frame, up
            // to one frame late; the callers' tolerance absorbs that.
            t += _match.Host.FrameSeconds;
            if (double.IsNaN(sound) && toolkit.Playing.Any(s => IsStartSound(s) && !before.Contains(s)))
                sound = t;
            if (double.IsNaN(start) && State == GameState.Playing)
                start = t;
        }
        return (sound, start);
    }

    private static bool IsStartSound(PlayingSound s) => s.Id == nameof(SoundName.Game_Start);

    // Each StopTime call of the HUD script from now on, with the match state at the call.
    private void RecordStopTime() => _match.Run("""
        stopTimes = {}
        local stopTime = Lua_UIGamePanel.StopTime
        Lua_UIGamePanel.StopTime = function(self, isPause)
            table.insert(stopTimes, tostring(isPause) .. ":" .. tostring(GameManager.Instance.gameState))
            stopTime(self, isPause)
        end
        """);

    /// <summary>
    /// Needs RecordStopTime to have run, since that creates the table. An entry such as
    /// false:Playing shows that play had already begun when the clock was released.
    /// </summary>
    private string[] StopTimes() =>
        [.. LuaHotFixManager.Instance.CurLuaEnv!.GetGlobal("stopTimes").Table.Values.Select(v => v.String)];
}
