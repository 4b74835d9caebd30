/*
 * Checks the ball on its own, without a match: the direction and speed of kicks and knocks, the
 * hard-shot effect, the floor rescue, easing into a holder's hands, and the choice of bounce sound
 * and mark. Ball builds a bare ball, also used by other tests, and AddForce is read through the
 * velocity it leaves on the body. Its isRotate flag separates a knock, tilted and weakened by
 * GameData's tuning, from a plain kick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Match.Arena;

namespace Game.Tests.Match;

public class BallTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Gravity is off so that a velocity can be compared with what was set. The effect object is a
    /// plain stand-alone one, given because AddForce switches it on or off.
    /// </summary>
    internal static BallControlller Ball(Vector3 position)
    {
        var o = new GameObject("Ball") { Tag = "Ball" };
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        o.AddComponent<RigidBody>().UseGravity = false;
        var ball = o.AddComponent<BallControlller>();
        ball.hardPs = new GameObject("HardPs");
        o.Transform.Position = position;
        return ball;
    }

    /// <summary>
    /// Angle above the horizontal in degrees, negative when the ball heads down.
    /// </summary>
    private static float Elevation(Vector3 v) => MathF.Atan2(v.Y, MathF.Sqrt(v.X * v.X + v.Z * v.Z)) * 180f / MathF.PI;

    /// <summary>
    /// The angle is atan(lift / flat length): atan(0.15 / 1) = 8.53 and atan(0.15 / 10) = 0.86. The
    /// total speed stays at the given power, so the lift turns the kick without strengthening it.
    /// </summary>
    [Theory]
    // The game's lift is 0.15 over a flat part of length 1.
    [InlineData(1f, 0f, 0f, 8.53f)]
    [InlineData(0f, 0f, 10f, 0.86f)]   // a longer flat part leaves lower
    [InlineData(0.6f, 0f, 0.8f, 8.53f)]
    [InlineData(1f, 5f, 0f, 8.53f)]    // aimed up or down: only the flat part counts
    [InlineData(1f, -3f, 0f, 8.53f)]
    public void A_kick_leaves_at_the_tuned_lift_over_its_flat_part(float x, float y, float z, float degrees)
    {
        var ball = Ball(new Vector3(0f, 5f, 0f));

        ball.AddForce(new Vector3(x, y, z), 20f, isRotate: false);

        Assert.Equal(degrees, Elevation(ball.rig.Velocity), 1);
        Assert.Equal(20f, ball.rig.Velocity.Length(), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(30f, 1f, 0f, 30f)]
    [InlineData(-30f, 1f, 0f, 30f)]     // tilted down by the tuning, it still goes up
    [InlineData(0f, 1f, -0.5f, 26.57f)] // a knock aimed down leaves as far up
    public void A_knock_is_tilted_by_the_tuned_angle_never_downward_and_weakened(float angle, float x, float y, float degrees)
    {
        GameData.Instance.attackBallAngle = angle;
        var ball = Ball(new Vector3(0f, 5f, 0f));

        ball.AddForce(new Vector3(x, y, 0f), 20f, isRotate: true);

        Assert.Equal(degrees, MathF.Abs(Elevation(ball.rig.Velocity)), 1);
        // The angle above is compared without its sign, so this is the line that rules out a
        // downward knock.
        Assert.True(ball.rig.Velocity.Y >= 0f);
        Assert.Equal(20f * GameData.Instance.attackBallReduce, ball.rig.Velocity.Length(), 3);
    }

    /// <summary>
    /// The effect goes by the speed after weakening and needs more than 30: a knock of 70 leaves at
    /// 35 and shows it, one of 50 leaves at 25 and does not.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false)]
    [InlineData(30.5f, false, true)]
    [InlineData(50f, true, false)]   // a knock of 50 flies at 25
    [InlineData(70f, true, true)]
    public void Only_a_ball_leaving_harder_than_a_plain_shot_shows_the_hard_effect(float power, bool knock, bool shown)
    {
        var ball = Ball(new Vector3(0f, 5f, 0f));
        // Switched on beforehand, so the false cases prove that a weak shot turns it off.
        ball.hardPs!.SetActive(true);

        ball.AddForce(Vector3.UnitZ, power, knock);

        Assert.Equal(shown, ball.hardPs.ActiveSelf);
    }

    [Theory]
    [InlineData(80f, false)]
    [InlineData(80.01f, true)]
    public void A_ball_is_fast_above_80(float speed, bool fast)
    {
        var ball = Ball(new Vector3(0f, 5f, 0f));
        ball.rig.Velocity = new Vector3(0f, 0f, speed);

        Assert.Equal(fast, ball.ChesckIsFast());
    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(0f)]
    public void A_ball_through_the_floor_is_back_at_height_1_on_the_next_frame(float height)
    {
        var ball = Ball(new Vector3(3f, height, -7f));
        // Held in place by the physics, the ball can only be moved by its own rescue, and x and z
        // have to come through unchanged. Height 0 already counts as through the floor.
        ball.rig.Freeze = Freeze.Position;

        _host.Step();

        Assert.Equal(new Vector3(3f, 1f, -7f), ball.Transform.Position);
    }

    [Fact]
    public void A_held_ball_eases_into_its_anchor_and_spins_without_flying()
    {
        var anchor = new GameObject("BallPos");
        anchor.Transform.Position = new Vector3(0f, 2f, 0f);
        var ball = Ball(new Vector3(0f, 2f, 2f));
        // The ball starts 2 away from its anchor and keeps that offset at first, so the small
        // local position at the end is the result of the easing.
        ball.Transform.SetParent(anchor.Transform);
        ball.Unfree();
        ball.rig.IsKinematic = true;

        _host.Step(30);

        Assert.True(ball.Transform.LocalPosition.Length() < 0.01f);
        Assert.Equal(Vector3.Zero, ball.rig.Velocity);
        Assert.NotEqual(Quaternion.Identity, ball.Transform.LocalRotation);
    }

    /// <summary>
    /// The two choices treat 20 differently: the sound changes at 20 itself, the mark only above
    /// it, so exactly 20 pairs Ball_Middle with tx_rebound_02.
    /// </summary>
    [Theory]
    [InlineData(19.99f, "Ball_Samll", "tx_rebound_02")]
    [InlineData(20f, "Ball_Middle", "tx_rebound_02")]
    [InlineData(20.01f, "Ball_Middle", "tx_rebound_01")]
    public void A_wall_hit_sounds_and_marks_by_its_speed(float speed, string sound, string effect)
    {
        Assert.Equal((sound, effect), (BallControlller.BounceSound(speed).ToString(), BallControlller.ReboundEffect(speed)));
    }
}
