using Game.Match;
using Game.Match.Character;
using Game.Meta;

namespace Game.Tests.Match;

// Four computer players play whole matches on their own, from kick-off to the result through the HUD script.
public sealed class ComputerMatchTests
{
    // Long enough that both sides score and fever time brings points however the play goes.
    private const string Clock = "Lua_UIGamePanel.MatchTime = 420; Lua_UIGamePanel.FeverAt = 120";
    private const double FullMatch = 420 + 3.5 + 120 * 7;

    // Longest a character may stay in a state by its rules while play runs; standing and running have no end.
    private static double Limit(PlayerBase p, PlayerState state) => state switch
    {
        PlayerState.Attack or PlayerState.Shoot => 2.0,
        PlayerState.BeAttack => Math.Max(p.shortAttackDelay, p.hardAttackDelay) + 0.1,
        // The stun, then its end clip (a character-ball's too), whose end event stands it up.
        PlayerState.Vertigo => p.longVertigoTime + p.animator!.GetAnimationLength("VertigoEnd") + p.animator.GetAnimationLength("BallEnd") + 0.2,
        PlayerState.Ready => 2 * PlayerBase.FlightTime + PlayerBase.ComputerReviveDelay + 0.5,
        _ => double.PositiveInfinity,
    };

    [Fact]
    public void Four_computer_players_play_a_match_to_its_result_with_goals_both_ways_and_fever_points()
    {
        using var match = new ComputerMatch(3, Clock);
        var manager = ComputerMatch.Manager;
        var record = PlayerData.Instance.playerData;
        var before = (record.matchCount, record.matchWinCount);
        var holders = 0;
        PlayerBase? lastHolder = null;
        var since = ComputerMatch.Players.ToDictionary(p => p, _ => (State: PlayerState.Ready, Seconds: 0.0));
        var overlong = new List<string>();
        var feverSeconds = 0.0;

        var finished = match.Match.StepUntil(() =>
        {
            if (manager.getBallPlayer is { } holder && holder != lastHolder)
            {
                holders++;
                lastHolder = holder;
            }
            var playing = manager.gameState is GameState.Playing or GameState.FeverTime;
            if (manager.gameState == GameState.FeverTime)
                feverSeconds += match.Match.Host.FrameSeconds;
            foreach (var p in ComputerMatch.Players)
            {
                var (state, seconds) = since[p];
                seconds = playing && p.playerState == state ? seconds + match.Match.Host.FrameSeconds : 0.0;
                if (seconds > Limit(p, p.playerState))
                    overlong.Add($"{p.GameObject.Name} {p.playerState} {seconds:F1} s");
                since[p] = (p.playerState, seconds);
            }
            return manager.gameState == GameState.Finish;
        }, FullMatch);

        Assert.True(finished, "the match did not end");
        var data = manager.matchData;
        var script = match.Match.Helper.Lua_UIGamePanel!;
        var (blue, red) = (script.GetBlueScore(), script.GetRedScore());
        Assert.True(data.blueScore > 0 && data.redScore > 0, $"goals {data.blueScore}:{data.redScore}");
        // A match does not repeat bit for bit from its seed: the physics library orders its contact pairs by
        // a hash seeded per process. So a failure says what the play was.
        Assert.True(blue + red > data.blueScore + data.redScore,
            $"no fever point at the centre goal in {feverSeconds:F0} s of fever play (score {blue}:{red}, goals {data.blueScore}:{data.redScore}); overlong: {string.Join(", ", overlong.Distinct())}");
        Assert.True(holders >= 10, $"the ball changed hands {holders} times");
        Assert.Empty(overlong.Distinct());

        var won = blue > red ? 1 : 0;
        Assert.Equal((before.matchCount + 1, before.matchWinCount + won), (record.matchCount, record.matchWinCount));
        Assert.Equal(blue > red ? 1 : 0, record.continueWin);
        Assert.Equal(blue < red ? 1 : 0, record.continueLose);
    }

    [Fact]
    public void Computer_players_cast_their_skills_and_the_match_still_reaches_its_result()
    {
        using var match = new ComputerMatch(5, "Lua_UIGamePanel.MatchTime = 150; Lua_UIGamePanel.FeverAt = 20", levels: [4, 4, 4]);
        var manager = ComputerMatch.Manager;
        var longestSkill = SkillData.Instance.GetSkillTime(1) + 0.5;
        var inSkill = ComputerMatch.Players.ToDictionary(p => p, _ => 0.0);
        var overlong = new List<string>();

        var finished = match.Match.StepUntil(() =>
        {
            // Skill time runs with the frame step, only while the match plays (not in a goal's pause).
            var playing = manager.gameState is GameState.Playing or GameState.FeverTime;
            foreach (var p in ComputerMatch.Players)
            {
                if (!playing)
                    continue;
                inSkill[p] = p.playerState == PlayerState.Skill ? inSkill[p] + match.Match.Host.FrameSeconds : 0.0;
                if (inSkill[p] > longestSkill)
                    overlong.Add($"{p.GameObject.Name} skill {p.GetSkillID()}");
            }
            return manager.gameState == GameState.Finish;
        }, 150 + 3.5 + 20 * 7);

        Assert.True(finished, "the match did not end");
        var casts = ComputerMatch.Players.Select(p => (p.GetSkillID(), p.skillMgr.useSkillCount)).ToList();
        Assert.True(casts.Count(c => c.Item1 > 0 && c.useSkillCount > 0) >= 2, string.Join(", ", casts));
        Assert.All(ComputerMatch.Players, p => Assert.InRange(p.skillMgr.useSkillCount, 0, p.skillMgr.maxUseSkillCount));
        Assert.Empty(overlong.Distinct());
    }
}
