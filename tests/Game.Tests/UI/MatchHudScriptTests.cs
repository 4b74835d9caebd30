using Game.Match;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.UI;

// The HUD script over a started match: the clock, fever time and the end of the match. The first
// countdown ends 3.5 seconds after the HUD opens; a shorter clock is set before it opens.
public sealed class MatchHudScriptTests
{
    private const double FirstCountdown = 3.5;

    private static GameManager Manager => GameManager.Instance;

    [Fact]
    public void The_clock_runs_on_scaled_time_from_the_end_of_the_first_countdown_and_stands_while_play_is_paused()
    {
        using var match = new MatchStage();
        var hud = match.Hud;
        var script = match.Helper.Lua_UIGamePanel!;
        Assert.Equal("2:00", hud.tmp_Time!.Text);
        Assert.Equal($"Lv.{Game.Meta.PlayerData.Instance.CurLevel}", hud.tmp_Level!.Text);

        match.Host.StepSeconds(FirstCountdown - 0.2);
        Assert.Equal("2:00", hud.tmp_Time.Text);
        match.Host.StepSeconds(2.7);
        Assert.Equal("1:58", hud.tmp_Time.Text);

        script.StopTime(true);
        match.Host.StepSeconds(3);
        Assert.Equal("1:58", hud.tmp_Time.Text);
        script.StopTime(false);
        match.Host.StepSeconds(1);
        Assert.Equal("1:57", hud.tmp_Time.Text);

        // Frames that do not divide a tenth of a second cost the clock nothing.
        match.Host.FrameSeconds = 0.045f;
        match.Host.StepSeconds(10);
        Assert.Equal("1:47", hud.tmp_Time.Text);
    }

    [Fact]
    public void Fever_time_holds_the_clock_until_its_kick_off_and_every_kick_off_in_it_restores_the_fever_state()
    {
        using var match = new MatchStage("Lua_UIGamePanel.MatchTime = 8; Lua_UIGamePanel.FeverAt = 6");
        var hud = match.Hud;

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.FeverTime, FirstCountdown + 3));
        Assert.Equal("0:06", hud.tmp_Time!.Text);
        Assert.True(hud.obj_Tips_Mad!.ActiveSelf);
        Assert.Equal(hud.co_MadColor, hud.tmp_Time.Color);

        // Fever time's own kick-off comes 4 seconds later; its countdown writes Playing, the script FeverTime again.
        match.Host.StepSeconds(3.9);
        Assert.Equal("0:06", hud.tmp_Time.Text);
        AssertFeverPlay(match, kickOffWithin: 2.5);
        match.Host.StepSeconds(1);
        Assert.Equal("0:05", hud.tmp_Time.Text);

        // A goal in fever time: paused, reset (which hides the scenery), kicked off again.
        Manager.gameState = GameState.Pause;
        match.Helper.Lua_UIGamePanel!.StopTime(true);
        Manager.ResetGame();
        Assert.False(Manager.feverTimeObj!.ActiveSelf);
        Manager.KickOff();
        AssertFeverPlay(match, kickOffWithin: 2.5);
    }

    private static void AssertFeverPlay(MatchStage match, double kickOffWithin)
    {
        Assert.True(match.StepUntil(() => Manager.feverTimeObj is { ActiveSelf: true }, kickOffWithin), "no fever kick-off");
        Assert.Equal(GameState.FeverTime, Manager.gameState);
    }

    [Theory]
    [InlineData(2, 1, "result-2|score-2:1|star-3", false)]
    [InlineData(0, 1, "result-3|score-0:1|star-0", false)]
    [InlineData(1, 1, "result-1|score-1:1|star-1", true)]
    public void The_end_of_the_clock_ends_the_match_by_the_script_counts(int blue, int red, string sent, bool draw)
    {
        using var match = new MatchStage("Lua_UIGamePanel.MatchTime = 3; Lua_UIGamePanel.FeverAt = 0");
        var hud = match.Hud;
        var script = match.Helper.Lua_UIGamePanel!;
        for (var i = 0; i < blue; i++)
            script.AddScore(true, false);
        for (var i = 0; i < red; i++)
            script.AddScore(false, false);

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Finish, FirstCountdown + 3.5), "the match did not end");

        Assert.Equal("0:00", hud.tmp_Time!.Text);
        Assert.Contains(sent, match.App.CallsTo("SendEvent").Last(c => c.Args[0] == "brelna_game_battlemap").Args[1]);
        Assert.Equal(draw, hud.obj_Tips_Draw!.ActiveSelf);
        match.Host.StepSeconds(0.35);
        Assert.Equal(UIGamePanel.TopHiddenY, hud.rectTrans_Top!.AnchoredPosition.Y, 1);
    }
}
