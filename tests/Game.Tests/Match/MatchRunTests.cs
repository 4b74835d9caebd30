using System.Numerics;
using Engine.Core;
using Game.Match;
using Game.Match.Character;
using Game.Meta;
using Game.UI;

namespace Game.Tests.Match;

// A match from "Launcher" on a save ready for its second match, the HUD opened as the match-found
// screen will: balls pushed into the goals, fever time and the end, with the game's own scene and scripts.
public sealed class MatchRunTests
{
    private const double FirstCountdown = 3.5;
    private const double LaterCountdown = 2.0;

    private static GameManager Manager => GameManager.Instance;

    private static bool HudIsOpen => UIManager.Instance.TryGetPanel<UIGamePanel>(out _);

    // Sends the ball from just in front of a goal into it, last touched by that character.
    private static void Shoot(PlayerBase by, Transform door)
    {
        Manager.SetTouchBallPlayer(by);
        var ball = Manager.ballTran;
        var goal = door.Parent!.Position;
        var inward = MathF.Sign(goal.Z);
        ball.Position = new Vector3(0f, 1f, goal.Z - inward * 6f);
        ball.GameObject.GetComponent<Game.Match.Arena.BallControlller>()!.rig.Velocity = new Vector3(0f, 0f, inward * 40f);
    }

    [Fact]
    public void Goals_on_both_sides_score_pause_reset_and_kick_off_again_and_a_goal_in_the_pause_counts_nothing()
    {
        using var match = new MatchStage();
        var script = match.Helper.Lua_UIGamePanel!;
        var hud = match.Hud;
        Assert.Equal(4, Manager.playerList.Count);
        Assert.Equal([3, 1, 1], Manager.aiLevelData);   // the level table's second row
        Assert.Equal(GameState.Pause, Manager.gameState);

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, FirstCountdown + 0.1), "no first kick-off");
        Assert.All(Manager.playerList, p => Assert.Equal(PlayerState.Stand, p.playerState));
        match.Host.StepSeconds(1.05);
        Assert.Equal("1:59", hud.tmp_Time!.Text);

        var human = Manager.playerList[0];
        Shoot(human, Manager.blueDoor);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Pause, 0.5), "the ball did not reach the Blue goal");
        Assert.Equal((1, 0, 1), (Manager.matchData.blueScore, Manager.matchData.redScore, Manager.matchData.enterBallCount));

        // In the pause a goal is no goal.
        Manager.ShowResult(Manager.redDoor.Parent!);
        Assert.Equal((1, 0), (Manager.matchData.blueScore, Manager.matchData.redScore));

        // The HUD hears of it 0.3 s later; the clock stands.
        match.Host.StepSeconds(0.25);
        Assert.Equal(0, script.GetBlueScore());
        match.Host.StepSeconds(0.1);
        Assert.Equal((1, 0), (script.GetBlueScore(), script.GetRedScore()));
        Assert.False(hud.animOwnGoal!.IsPlaying);

        // 5 s after the goal everything is back in place and the countdown runs again.
        match.Host.StepSeconds(4.5);
        Assert.NotEqual(Vector3.Zero, Manager.ballTran.Position with { Y = 0f });
        match.Host.StepSeconds(0.2);
        // Back on the centre spot (the physics step may lift it out of the ground before its own frame does).
        var ball = Manager.ballTran.Position;
        Assert.True(new Vector2(ball.X, ball.Z).Length() < 0.2f && ball.Y is >= 0f and <= 1f, $"ball at {ball}");
        Assert.All(Manager.playerList, p => Assert.Equal(PlayerState.Ready, p.playerState));
        Assert.All(Manager.playerList, p => Assert.True(Vector3.Distance(Manager.startPos[p.id], p.Transform.Position) < 0.1f));
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, LaterCountdown + 0.1), "no kick-off after the goal");
        Assert.Equal("1:59", hud.tmp_Time.Text);

        // The human puts it into its own goal: a point for Red, flagged as an own goal, still the human's ball.
        Shoot(human, Manager.redDoor);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Pause, 0.5), "the ball did not reach the Red goal");
        match.Host.StepSeconds(0.35);
        Assert.Equal((1, 1, 2), (Manager.matchData.blueScore, Manager.matchData.redScore, Manager.matchData.enterBallCount));
        Assert.Equal((1, 1), (script.GetBlueScore(), script.GetRedScore()));
        Assert.True(hud.animOwnGoal.IsPlaying);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, 5 + LaterCountdown), "no kick-off after the own goal");
    }

    [Fact]
    public void Fever_time_holds_through_its_kick_offs_and_the_end_counts_the_result_and_opens_the_result_panel()
    {
        using var match = new MatchStage("Lua_UIGamePanel.MatchTime = 8; Lua_UIGamePanel.FeverAt = 6");
        var record = PlayerData.Instance.playerData;

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.FeverTime, FirstCountdown + 2.5), "no fever time");
        Assert.True(Manager.enterFeverTime);
        Assert.True(match.StepUntil(() => Manager.feverTimeObj!.ActiveSelf, 4 + LaterCountdown + 0.2), "no fever kick-off");
        Assert.Equal(GameState.FeverTime, Manager.gameState);

        // A Red character turned ball, carried into the centre goal: one point for Blue, however long it stays.
        var script = match.Helper.Lua_UIGamePanel!;
        var carried = Manager.redTeam[0];
        carried.isBall = true;
        carried.Transform.Position = Manager.centerDoor!.Position;
        match.Host.StepSeconds(1);
        Assert.Equal((1, 0), (script.GetBlueScore(), script.GetRedScore()));
        Assert.False(carried.isBall);

        // A goal in fever time: the reset hides the scenery, the kick-off brings fever play back.
        Shoot(Manager.playerList[2], Manager.blueDoor);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Pause, 0.5), "the ball did not reach the Blue goal");
        Assert.True(match.StepUntil(() => !Manager.feverTimeObj!.ActiveSelf, 5.1));
        Assert.True(match.StepUntil(() => Manager.feverTimeObj!.ActiveSelf, LaterCountdown + 0.1), "no fever kick-off after the goal");
        Assert.Equal(GameState.FeverTime, Manager.gameState);

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Finish, 8), "the clock did not end the match");
        Assert.Equal((2, 0), (script.GetBlueScore(), script.GetRedScore()));
        Assert.Equal((2, 1, 1, 0), (record.matchCount, record.matchWinCount, record.continueWin, record.continueLose));
        Assert.False(Manager.enterFeverTime);
        Assert.True(HudIsOpen);

        match.Host.StepSeconds(2.05);
        Assert.False(HudIsOpen);
        Assert.True(UIManager.Instance.TryGetPanel<UIResultPanel>(out _));
        Assert.Equal("BGM_Win", Game.Core.AudioManager.Instance!.Toolkit.Music?.Id);
    }

    [Fact]
    public void A_match_ended_in_the_pause_after_a_goal_is_not_put_back_into_play()
    {
        using var match = new MatchStage();
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, FirstCountdown + 0.1), "no first kick-off");
        Shoot(Manager.playerList[1], Manager.redDoor);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Pause, 0.5), "the ball did not reach the Red goal");

        Manager.GameOver(GameManager.ResultLose);
        match.Host.StepSeconds(5 + LaterCountdown + 0.5);

        Assert.Equal(GameState.Finish, Manager.gameState);
        Assert.All(Manager.playerList, p => Assert.NotEqual(PlayerState.Ready, p.playerState));
    }

    [Fact]
    public void A_failing_hud_script_costs_its_own_step_and_the_goal_still_resets_and_kicks_off()
    {
        using var match = new MatchStage();
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, FirstCountdown + 0.1), "no first kick-off");
        match.Run("""
            function Lua_UIGamePanel:StopTime(isPause) error("clock broken") end
            function Lua_UIGamePanel:MadModel() error("mode broken") end
            """);

        Shoot(Manager.playerList[0], Manager.blueDoor);
        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Pause, 0.5), "the ball did not reach the Blue goal");
        Assert.Equal(1, Manager.matchData.blueScore);
        Assert.True(match.StepUntil(() => Manager.playerList[0].playerState == PlayerState.Ready, 5.1), "no reset");

        Assert.True(match.StepUntil(() => Manager.gameState == GameState.Playing, LaterCountdown + 0.1), "no kick-off after the goal");
        Assert.Contains(match.Log.Errors, e => e.Contains("clock broken"));
        Assert.Contains(match.Log.Errors, e => e.Contains("mode broken"));
    }
}
