/*
 * Shoots a ball straight at a tagged wall and collects the sounds that the audio toolkit plays on
 * the way. The ball comes from BallTests without gravity, so it flies level and its speed at the
 * wall is the one set here.
 */
using System.Numerics;
using Engine.Audio.Toolkit;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Tests.Meta;

namespace Game.Tests.Match;

public class BallBounceTests
{
    private readonly ContentBundles _content = new();

    [Theory]
    [InlineData(20f, "Wall", "Ball_Middle")]
    [InlineData(21f, "Obstacle", "Ball_Middle")]
    [InlineData(10f, "Wall", "Ball_Samll")]
    public void A_bouncy_ball_shot_at_a_wall_or_bush_sounds_by_its_speed(float speed, string tag, string sound)
    {
        var wall = new GameObject("Wall") { Tag = tag };
        wall.Transform.Position = new Vector3(0f, 1f, 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var ball = BallTests.Ball(new Vector3(0f, 1f, 0f));
        // The match ball's own surface.
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Friction = 0.4f, Bounciness = 0.6f };
        ball.rig.Velocity = new Vector3(0f, 0f, speed);

        // Short sounds end and leave the playing list: take each one as it starts.
        var heard = new HashSet<PlayingSound>();
        for (var frame = 0; frame < 60; frame++)
        {
            _content.Host.Step();
            heard.UnionWith(AudioManager.Instance!.Toolkit.Playing);
        }

        // Exactly one sound is allowed, so a second bounce sound would fail the test as well as a
        // wrong one.
        Assert.Equal([sound], heard.Select(s => s.Id));
        Assert.True(ball.rig.Velocity.Z < 0f, $"ball velocity {ball.rig.Velocity}");
    }
}
