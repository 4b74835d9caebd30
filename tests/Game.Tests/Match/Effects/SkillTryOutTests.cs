/*
 * Plays the whole skill try-out from the home screen to its result. A Lua script sets the guide
 * flags and loads the game scene; the test then casts beside the ball holder, sends the ball into
 * the goal and casts again once play has resumed. Each stage waits on a game condition with a
 * frame limit, so a stalled match fails the test.
 */
using System.Numerics;
using Engine.Core;
using Game.Match;
using Game.Meta;
using Game.Tests.UI;

namespace Game.Tests.Match.Effects;

// The skill try-out from the home screen's road: a cast, a goal, and a second cast that wins it.
public sealed class SkillTryOutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the random source from
    /// before the seeding and Dispose can put it back.
    /// </summary>
    private readonly IRandomSource _shared = SharedRandom.Source;

    public SkillTryOutTests() => SharedRandom.Seed(11);

    public void Dispose() => SharedRandom.Source = _shared;

    private static GameManager Manager => GameManager.Instance;

    [Fact]
    public void The_skill_try_out_is_won_by_two_casts_around_a_goal_at_the_halved_cool_down()
    {
        var data = Directory.CreateTempSubdirectory("skill-try-out-").FullName;
        File.WriteAllText(Path.Combine(data, PlayerData.FileName), """{"matchCount":1,"guideData":{"isFirstPlayGame":false}}""");
        using var stage = new GameStage(data);
        stage.Run("""
            local guides = LuaHelper:GetGameGuideService()
            guides.skillGuide = true
            guides.guideSkillId = 1
            LuaHelper:LoadScene("GameScene", "StartScene", true, nil, function() LuaHelper:OpenCloseUIHomePanel(false) end)
            """);
        // Current can be null while the scene loads, and the pattern simply fails to match until
        // the try-out level is playing.
        Assert.True(stage.Host.StepUntil(() => GameManager.Current is { guideLevel: true, gameState: GameState.Playing }, maxFrames: 900));
        var human = Manager.playerCtrl!;
        Assert.Equal((1, SkillData.Instance.GetSkillCD(1) / 2f), (human.GetSkillID(), human.skillMgr.skillCD));

        // The spin next to the opponent who starts with the ball knocks it loose.
        Assert.True(stage.Host.StepUntil(() => human.CanMove() && human.enemyList.Count > 0, maxFrames: 600));
        var holder = human.enemyList.Find(e => e.IsHoldingBall())!;
        // Stands the human 1.5 units behind the holder, measured along the holder's own facing,
        // close enough for the spin to reach.
        human.Transform.Position = holder.Transform.Position - 1.5f * holder.Transform.Forward;
        human.rig.Velocity = Vector3.Zero;
        stage.Host.Step();
        Press(stage, human);
        Assert.Equal(1, Manager.skillGuideSkillNum);

        // A shot into the goal the human attacks.
        var ball = Manager.ballTran;
        // The ball must have no holder before it is moved by hand.
        Assert.True(stage.Host.StepUntil(() => human.CanMove() && Manager.getBallPlayer is null, maxFrames: 600));
        var goal = human.shootDoor.Position;
        // Puts the ball at height 1, 4 units in front of the goal, flying at it whichever side it
        // is on. With the goal at z = 20 it starts at 16 with speed +20; at z = -20 it starts at
        // -16 with -20.
        ball.Position = goal - new Vector3(0f, goal.Y - 1f, 4f * MathF.Sign(goal.Z));
        ball.GameObject.GetComponent<Engine.Physics.RigidBody>()!.Velocity = new Vector3(0f, 0f, 20f * MathF.Sign(goal.Z));
        Assert.True(stage.Host.StepUntil(() => Manager.skillGuideEnterNum > 0, maxFrames: 300));

        // The goal interrupts play, so the second cast waits for the restart as well as for the
        // cool-down.
        Assert.True(stage.Host.StepUntil(() => Manager.gameState == GameState.Playing && human.CanMove() && human.skillMgr.SkillReady(),
            maxFrames: 1200));
        Press(stage, human);

        Assert.True(stage.Host.StepUntil(() => Manager.gameState == GameState.Finish, maxFrames: 600));
        // The result comes ResultDelay seconds after the finish; by then the guide flag must be
        // cleared.
        stage.Host.StepSeconds(GameManager.ResultDelay + 0.1);
        Assert.False(GameGuideService.Instance.skillGuide);
        Assert.DoesNotContain(stage.Log.Errors, e => e.Contains("Lua_", StringComparison.Ordinal));
        Directory.Delete(data, recursive: true);
    }

    // The try-out panel's skill button, once the human can act and the cool-down has run.
    private static void Press(GameStage stage, Game.Match.Character.PlayerBase human)
    {
        // A press made too early would be refused, so this waits until the human can move and the
        // skill is ready, then requires exactly one more cast.
        Assert.True(stage.Host.StepUntil(() => human.CanMove() && human.skillMgr.SkillReady(), maxFrames: 600));
        var before = human.skillMgr.useSkillCount;
        stage.Run("Lua_UIGameGuidePanel:BtnOnClick_Skill()");
        Assert.Equal(before + 1, human.skillMgr.useSkillCount);
    }
}
