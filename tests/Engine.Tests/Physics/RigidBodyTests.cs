/*
 * Checks how rigid bodies move: bouncing, forces, frozen rotation, moves made through the
 * transform, fast hits and kinematic bodies. Each test sets up bodies with Arena or by hand, steps
 * the host at 0.02 seconds per frame and compares positions and velocities with ranges worked out
 * from the setup. The force test reads the velocity without stepping. The kinematic test also uses
 * the contact journal, whose static list the constructor clears.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    public RigidBodyTests() => ContactJournal.Lines.Clear();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Dropped_ball_bounces_by_its_bounciness_and_comes_to_rest(float bounciness)
    {
        Arena.Ground();
        var ball = Arena.Ball("Ball", new Vector3(0, 5.5f, 0), bounciness: bounciness);
        var fell = false;
        var peak = 0f;
        // Follows the first bounce alone. The peak is recorded after a real fall, while the ball
        // rises, and the loop ends once it sinks again. A ball that does not rebound leaves the
        // peak at 0, which is clamped to a rise of 0 below.
        for (var i = 0; i < 150; i++)
        {
            _host.Step();
            var y = ball.Transform.Position.Y;
            if (ball.Velocity.Y < -1f)
                fell = true;
            if (fell && ball.Velocity.Y > 0f)
                peak = MathF.Max(peak, y);
            if (fell && peak > 0f && ball.Velocity.Y < 0f)
                break;
        }
        // A rebound rises to bounciness squared of the drop (5 units from the ball's resting height).
        var risen = MathF.Max(peak - 0.5f, 0f) / 5f;
        // For bounciness 0.5 the ideal is 0.25, or 1.25 units, and 0.13 to 0.30 passes. More room
        // is left below than above, so a bounce may lose some energy but hardly gain any.
        Assert.InRange(risen, bounciness * bounciness - 0.12f, bounciness * bounciness + 0.05f);

        _host.StepSeconds(12);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_fixed_step(ForceMode mode, float expected)
    {
        var ball = Arena.Ball("Ball", Vector3.Zero);
        ball.Mass = 2f;
        ball.UseGravity = false;
        // With mass 2 and a step of 0.02, Force gives 10 / 2 * 0.02 = 0.1, Acceleration 10 * 0.02
        // = 0.2, Impulse 10 / 2 = 5 and VelocityChange the full 10. The velocity must change
        // within the call, as no step follows.
        ball.AddForce(new Vector3(10, 0, 0), mode);
        Assert.Equal(expected, ball.Velocity.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frozen_rotation_keeps_a_body_upright_when_pushed_off_centre(bool frozen)
    {
        Arena.Ground();
        var o = new GameObject("Player");
        o.Transform.Position = new Vector3(0, 0.01f, 0);
        var capsule = o.AddComponent<CapsuleCollider>();
        // Raises the capsule so that the object's origin is near its lower end, at the floor.
        capsule.Center = new Vector3(0, 1, 0);
        var body = o.AddComponent<RigidBody>();
        if (frozen)
            body.Freeze = Freeze.Rotation;
        // Flies in at height 1.8, well above the capsule's centre at about 1, so the hit turns the
        // body as well as pushing it.
        var hammer = Arena.Ball("Hammer", new Vector3(-3, 1.8f, 0), radius: 0.3f);
        hammer.UseGravity = false;
        hammer.Mass = 5f;
        hammer.Velocity = new Vector3(20, 0, 0);

        _host.StepSeconds(0.5);

        var tilt = MathEx.Angle(Vector3.UnitY, o.Transform.Up);
        if (frozen)
            Assert.True(tilt < 0.5f, $"tilted {tilt} degrees");
        else
            Assert.True(tilt > 5f, $"tilted only {tilt} degrees; the push should topple an unfrozen body");
        // Holds in both cases: freezing rotation must not stop the body from being pushed along.
        Assert.True(o.Transform.Position.X > 0.2f, "the push moved the body");
    }

    [Fact]
    public void Transform_moved_by_code_moves_the_body_at_once()
    {
        var ball = Arena.Ball("Ball", Vector3.Zero);
        ball.UseGravity = false;
        _host.Step();

        ball.Transform.Position = new Vector3(10, 0, 0);
        // No step lies between the move and the ray, so the query must already see the collider at
        // its new place.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(ball.GetComponent<Collider>(), hit.Collider);

        ball.Velocity = new Vector3(1, 0, 0);
        _host.StepSeconds(1);
        Assert.InRange(ball.Transform.Position.X, 10.9f, 11.1f);
    }

    /// <summary>
    /// In one step of 0.02 seconds the ball covers 1 or 2 units, against a wall 1 unit thick.
    /// Checking positions at the end of steps could miss the hit.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(100f)]
    public void Fast_ball_rebounds_from_a_thin_wall(float speed)
    {
        Arena.Box("Wall", new Vector3(10, 0, 0), new Vector3(1, 10, 10));
        // From x = 0.3 the ball has 8.7 units to go until it touches, which is no whole number of
        // steps at either speed, so the contact falls within a step.
        var ball = Arena.Ball("Ball", new Vector3(0.3f, 0, 0), bounciness: 0.8f);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(speed, 0, 0);

        _host.StepSeconds(0.5);

        Assert.True(ball.Transform.Position.X < 9.5f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X < -0.5f * speed, $"ball velocity {ball.Velocity}");
    }

    [Fact]
    public void Kinematic_body_is_carried_by_its_parent_without_colliding_and_collides_again_when_released()
    {
        var carrier = Arena.Box("Carrier", Vector3.Zero, new Vector3(2, 2, 2));
        var carrierBody = carrier.GameObject.AddComponent<RigidBody>();
        carrierBody.UseGravity = false;
        carrier.GameObject.AddComponent<ContactJournal>();
        var ball = Arena.Ball("Ball", Vector3.Zero);
        ball.IsKinematic = true;
        ball.Transform.SetParent(carrier.Transform);
        // Set after the parent, so it is relative to the carrier. It puts the ball inside the
        // carrier's box, where two free bodies would push each other apart.
        ball.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        carrierBody.Velocity = new Vector3(3, 0, 0);

        _host.StepSeconds(1);

        Assert.InRange(ball.Transform.Position.X, carrier.Transform.Position.X - 0.01f, carrier.Transform.Position.X + 0.01f);
        Assert.InRange(carrierBody.Velocity.X, 2.99f, 3.01f);
        // A second of overlap must bring no callback while the ball is kinematic.
        Assert.Empty(ContactJournal.Lines);

        // Once released, the ball still overlaps the carrier, so the next steps must report the
        // contact.
        ball.Transform.SetParent(null);
        ball.IsKinematic = false;
        ball.UseGravity = false;
        _host.Step(5);
        Assert.Contains("Carrier:enter:Ball", ContactJournal.Lines);
    }
}
