using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Input.Joystick;
using Game.Match;
using Game.Match.Character;
using Game.Meta;
using Game.Tests.UI;

namespace Game.Tests.Match;

// The tutorials played to their end from a fresh data folder, steered only through the scene's stick,
// as a finger would: pressed in the open pitch, held off centre towards the goal of the moment, let go to shoot.
public sealed class TutorialRunTests : IDisposable
{
    private readonly IRandomSource _shared = SharedRandom.Source;

    // The computer players' wandering and the attacks' coin draw from the shared source: one fixed run.
    public TutorialRunTests() => SharedRandom.Source = new SystemRandomSource(new Random(Seed));

    private const int Seed = 7;

    public void Dispose() => SharedRandom.Source = _shared;

    private static GameManager Manager => GameManager.Instance;

    // One frame of the finger: towards the target, or lifted. A press the stick did not take (a tip's mask
    // was up) is lifted and tried again.
    private sealed class Finger(HeadlessHost host)
    {
        private static readonly Vector2 Press = new(270f, 360f);
        private bool _down;

        public void Towards(Vector3 from, Vector3 to)
        {
            var stick = JoyController.Instance.touchJoystick!;
            if (_down && !stick.IsTouched)
            {
                Lift();
                return;
            }
            var flat = new Vector2(to.X - from.X, to.Z - from.Z);
            var direction = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY;
            InputState.Current.SetPointer(0, _down ? Press + direction * stick.Radius : Press, true);
            _down = true;
            host.Step();
        }

        public void Lift()
        {
            InputState.Current.SetPointer(0, Press, false);
            _down = false;
            host.Step();
        }
    }

    // Runs to the ball, carries it to the goal and lets go close to it; again until the match ends.
    private static List<int> PlayToTheEnd(GameStage stage, double seconds)
    {
        var steps = new List<int> { Manager.guideStep };
        var finger = new Finger(stage.Host);
        var human = Manager.playerCtrl!;
        var goal = Manager.blueDoor.Position;
        for (var frame = 0; frame < seconds / stage.Host.FrameSeconds && Manager.gameState != GameState.Finish; frame++)
        {
            if (Manager.guideStep != steps[^1])
                steps.Add(Manager.guideStep);
            if (Manager.gameState != GameState.Playing || human.playerState == PlayerState.Shoot)
            {
                finger.Lift();
                continue;
            }
            var at = human.Transform.Position;
            if (!human.IsHoldingBall())
                finger.Towards(at, Manager.ballTran.Position);
            else if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(goal.X, goal.Z)) > 14f)
                finger.Towards(at, goal);
            else
                finger.Lift();
        }
        finger.Lift();
        return steps;
    }

    [Fact]
    public void The_operation_tutorial_is_won_by_stick_counts_as_the_first_match_and_the_next_start_goes_home()
    {
        var data = Directory.CreateTempSubdirectory("tutorial-run-").FullName;
        using (var stage = new GameStage(data))
        {
            stage.Host.Step();
            Assert.True(Manager.isGameGuide);
            Manager.enemyMove = true;
            var steps = PlayToTheEnd(stage, 120);

            Assert.True(Manager.gameState == GameState.Finish, $"steps {string.Join(",", steps)}, human at {Manager.playerCtrl!.Transform.Position} holding {Manager.playerCtrl.IsHoldingBall()}, ball at {Manager.ballTran.Position}, state {Manager.playerCtrl.playerState}");
            Assert.Equal([1, 2, 3, 4, 5, 6], steps);
            Assert.Single(Manager.redTeam);
            stage.Host.StepSeconds(GameManager.ResultDelay + 0.1);
            // The result panel's layout comes with the result screens; the tutorial's script must run clean.
            Assert.DoesNotContain(stage.Log.Errors, e => e.Contains("Lua_", StringComparison.Ordinal));
            var record = PlayerData.Instance.playerData;
            Assert.False(record.guideData.isFirstPlayGame);
            Assert.Equal(1, record.matchCount);
        }

        using var second = new GameStage(data);
        Assert.Equal("StartScene", SceneManager.ActiveScene.Name);
        Directory.Delete(data, recursive: true);
    }

    // Runs up and down a lane beside the ball until charged and lets go: the slide. Then takes the ball,
    // comes back to the middle (clear of the bushes), charges on the way to the goal and lets go close to it:
    // the charged shot.
    private static void PlayChargeTryOut(GameStage stage, double seconds)
    {
        var finger = new Finger(stage.Host);
        var human = Manager.playerCtrl!;
        var goal = Manager.blueDoor.Position;
        for (var frame = 0; frame < seconds / stage.Host.FrameSeconds && Manager.gameState != GameState.Finish; frame++)
        {
            var at = human.Transform.Position;
            if (Manager.gameState != GameState.Playing || human.playerState is PlayerState.Shoot or PlayerState.Attack)
                finger.Lift();
            else if (Manager.attackGuideStorageNum == 0)
            {
                if (human.isStorage && !human.IsHoldingBall())
                    finger.Lift();
                else
                    finger.Towards(at, new Vector3(-6f, 0f, at.Z < -25f ? -10f : -40f));
            }
            else if (!human.IsHoldingBall())
                finger.Towards(at, Manager.ballTran.Position);
            else if (MathF.Abs(at.X) > 4f && at.Z < 30f)
                finger.Towards(at, new Vector3(0f, 0f, at.Z + 4f));
            else if (!human.isStorage || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(goal.X, goal.Z)) > 14f)
                finger.Towards(at, at.Z > 30f && !human.isStorage ? new Vector3(at.X <= 0f ? 6f : -6f, 0f, at.Z) : goal);
            else
                finger.Lift();
        }
        finger.Lift();
    }

    [Fact]
    public void The_charge_try_out_is_won_by_a_slide_and_a_charged_shot_and_clears_its_switch()
    {
        var data = Directory.CreateTempSubdirectory("try-out-run-").FullName;
        File.WriteAllText(Path.Combine(data, PlayerData.FileName), """{"matchCount":1,"guideData":{"isFirstPlayGame":false}}""");
        using var stage = new GameStage(data);
        // As the try-out dialog starts it: the home panel leaves once the match scene is there.
        stage.Run("""
            LuaHelper:GetGameGuideService().attackGuide = true
            LuaHelper:LoadScene("GameScene", "StartScene", true, nil, function() LuaHelper:OpenCloseUIHomePanel(false) end)
            """);
        Assert.True(stage.Host.StepUntil(() => GameManager.Current is { guideLevel: true, gameState: GameState.Playing }, maxFrames: 900));
        var manager = Manager;
        Manager.enemyMove = true;

        PlayChargeTryOut(stage, 120);

        Assert.Same(manager, Manager);
        Assert.Equal(GameState.Finish, Manager.gameState);
        Assert.True(Manager.attackGuideEnterNum > 0 && Manager.attackGuideStorageNum > 0);
        stage.Host.StepSeconds(GameManager.ResultDelay + 0.1);
        Assert.False(GameGuideService.Instance.attackGuide);
        Assert.DoesNotContain(stage.Log.Errors, e => e.Contains("Lua_", StringComparison.Ordinal));
        Directory.Delete(data, recursive: true);
    }
}
