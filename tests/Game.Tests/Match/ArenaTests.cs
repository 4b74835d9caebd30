/*
 * Plays the match scene's bushes and goals through the host's frame steps: a runner is pushed into
 * a bush to see whether its clip plays, and a goal's effect is timed from ShowPs until its object
 * is switched off.
 */
using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Game.Match;
using Game.Match.Arena;

namespace Game.Tests.Match;

// The pitch's obstacles and goals in the game's own match scene.
public sealed class ArenaTests : IDisposable
{
    private readonly MatchStage _match = new();

    public void Dispose() => _match.Dispose();

    private static GameManager Manager => GameManager.Instance;

    [Theory]
    [InlineData(8f, true)]
    [InlineData(1.5f, false)]   // below 2 the bush stays still
    public void A_bush_rustles_when_run_into_fast_enough(float speed, bool rustles)
    {
        var bush = GameObject.Find("Obstacles/Bush1")!;
        var runner = Manager.playerList[1];
        runner.Transform.Position = bush.Transform.Position with { Y = 0f, Z = bush.Transform.Position.Z - 2.1f };

        var clip = bush.GetComponent<ClipPlayer>()!;
        // Latched over all frames, because the clip may start and finish before the loop ends.
        var rustled = false;

        // Kept running at that speed against the bush.
        for (var frame = 0; frame < 60; frame++)
        {
            runner.rig.Velocity = new Vector3(0f, 0f, speed);
            _match.Host.Step();
            rustled |= clip.IsPlaying;
        }

        // Without this the slow case could pass just because the runner, starting 2.1 away, never
        // touched the bush.
        Assert.True(runner.Transform.Position.Z > bush.Transform.Position.Z - 2.05f, "the runner never reached the bush");
        Assert.Equal(rustles, rustled);
    }

    [Fact]
    public void A_goal_celebrates_for_five_seconds()
    {
        var goal = Manager.blueDoor.Parent!.GameObject.GetComponent<DoorMgr>()!;

        goal.ShowPs();
        _match.Host.Step();
        Assert.True(goal.ps[0].IsPlaying);
        // With the single step before it this is still short of five seconds; the next 0.2 s goes
        // past them.
        _match.Host.StepSeconds(4.85);
        Assert.True(goal.psObj!.ActiveSelf);
        _match.Host.StepSeconds(0.2);

        Assert.False(goal.psObj.ActiveSelf);
    }
}
