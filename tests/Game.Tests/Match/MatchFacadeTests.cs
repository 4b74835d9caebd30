/*
 * Runs script text in the live Lua environment of a started match and checks the effect on the C#
 * side, or the reverse. Most calls go through LuaHelper, while GameManager itself opens only a few
 * members to scripts. Each test has its own match, because the scripts change its state for good.
 */
using Game.Match;
using Game.UI;
using Engine.Scripting;
using MoonSharp.Interpreter;

namespace Game.Tests.Match;

// What the scripts may do with the running match, through the facade and the manager's three open members.
public sealed class MatchFacadeTests : IDisposable
{
    private readonly MatchStage _match = new();

    public void Dispose() => _match.Dispose();

    private DynValue Lua(string code) => Game.Resources.LuaHotFixManager.Instance.CurLuaEnv!.Run(code);

    [Fact]
    public void Scripts_read_the_match_statistics_and_clear_the_widgets_and_the_ball_marker()
    {
        var manager = GameManager.Instance;
        manager.matchData.blueScore = 2;
        manager.matchData.enterBallCount = 1;

        // Distinct values make the sum tell: 2 + 1 + 0 = 3, with the red score still at its start.
        Assert.Equal(3.0, Lua("local d = LuaHelper:GetMatchData() return d.blueScore + d.enterBallCount + d.redScore").Number);

        var marker = new Engine.Core.GameObject("BallTips").AddComponent<UIBallTips>();
        manager.uiBallTips = marker;
        Lua("LuaHelper:ClearPlayerInfo()");
        // The marker's destruction is checked only after a frame has run.
        _match.Host.Step();
        Assert.Null(manager.uiBallTips);
        Assert.False(marker.IsAlive);
        Assert.Empty(manager.heroInfoList);
    }

    [Fact]
    public void Scripts_write_the_state_and_show_the_fever_scenery_and_reach_nothing_else_of_the_manager()
    {
        Lua("GameManager.Instance.gameState = GameState.FeverTime; LuaHelper:SetObjActive(GameManager.Instance.feverTimeObj, true)");

        Assert.Equal(GameState.FeverTime, GameManager.Instance.gameState);
        Assert.True(GameManager.Instance.feverTimeObj!.ActiveSelf);
        // Reading, calling and writing are tried in turn, since each could be open separately.
        // Assert.Throws accepts this exact exception type only.
        Assert.Throws<ScriptException>(() => Lua("return GameManager.Instance.matchData"));
        Assert.Throws<ScriptException>(() => Lua("GameManager.Instance:GameOver(2)"));
        Assert.Throws<ScriptException>(() => Lua("GameManager.Instance.enterFeverTime = true"));
    }

    [Fact]
    public void The_script_starts_fever_time_and_ends_the_match()
    {
        var manager = GameManager.Instance;
        Lua("LuaHelper:StartFeverTime()");
        Assert.True(manager.enterFeverTime);

        Lua("LuaHelper:GameOver(2)");
        Assert.Equal(GameState.Finish, manager.gameState);
        // Result 2 counts as a win for the player, taking the record from none to one.
        Assert.Equal(1, Game.Meta.PlayerData.Instance.playerData.matchWinCount);
    }
}
