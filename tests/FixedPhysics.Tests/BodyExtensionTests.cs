/*
 * Exercises what RigidBody offers beyond plain simulation: frozen axes, a centre offset, personal
 * gravity, kinematic motion, damping limits and orientation writes. Most tests add a body to a
 * Space through the Scenes helpers, set properties, advance the space and then read the pose back.
 * StoredPosition is the simulated position, while Position is that value less Center, so the two
 * agree only when Center is zero.
 */
using FixedMath;
using FixedPhysics.Shapes;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class BodyExtensionTests
{
    [Fact]
    public void Frozen_position_axis_stays_while_the_others_follow_the_velocity()
    {
        Space space = SpaceWithGravity();
        RigidBody body = Add(space, new SphereShape(1), new FixedVector3(3, 5, 3), 1);
        body.FreezeConstraints = EntityFreezeConstraints.FreezePositionY;
        body.LinearVelocity = new FixedVector3(1, 0, -1);
        var seen = new List<FixedVector3>();
        // The handler records the position at the moment of the call, which tells whether
        // subscribers ever see the unfrozen height.
        body.PositionUpdated += b => seen.Add(b.Position);
        Step(space, 30);
        Assert.Equal((FixedPoint)5, body.StoredPosition.y);
        Assert.True(body.LinearVelocity.y < 0); // gravity still acts on the velocity
        Assert.True(body.StoredPosition.x > 3 && body.StoredPosition.z < 3);
        // A dynamic body raises one notification per step, here 30 for 30 steps.
        Assert.Equal(30, seen.Count);
        Assert.All(seen, p => Assert.Equal((FixedPoint)5, p.y)); // notified after the axis was restored
    }

    [Fact]
    public void Frozen_rotation_keeps_the_identity_under_spin()
    {
        var space = new Space();
        RigidBody body = Add(space, new BoxShape(1, 1, 1), FixedVector3.Zero, 1);
        body.FreezeConstraints = EntityFreezeConstraints.FreezeRotation;
        body.AngularVelocity = new FixedVector3(3, -2, 5);
        // Checked after each step and with exact equality, so even a drift of one raw unit would
        // fail.
        for (int i = 0; i < 20; i++)
        {
            space.Update();
            Assert.Equal(FixedQuaternion.Identity, body.Orientation);
            Assert.Equal(FixedMatrix3x3.Identity, body.OrientationMatrix);
        }
    }

    [Fact]
    public void Writing_the_same_constraints_keeps_the_frozen_pose()
    {
        var space = new Space();
        RigidBody body = Add(space, new SphereShape(1), new FixedVector3(0, 5, 0), 1);
        // Setting the constraint captures the current pose, x = 0, as the one to hold.
        body.FreezeConstraints = EntityFreezeConstraints.FreezePositionX;
        body.LinearVelocity = new FixedVector3(4, 0, 0);
        space.Update();
        body.FreezeConstraints = EntityFreezeConstraints.FreezePositionX; // unchanged: no new capture
        // Called directly, without a step, to show that it restores the captured x = 0. Had the
        // repeated write captured anew, x would stay where the update left it.
        body.CheckFreezeConstraints();
        Assert.Equal(FixedPoint.Zero, body.StoredPosition.x);
        body.Position = new FixedVector3(7, 5, 0); // a write while frozen moves the frozen pose
        // The velocity of 4 along x is still set, so x stays at 7 only if the write above replaced
        // the captured pose.
        space.Update();
        Assert.Equal((FixedPoint)7, body.StoredPosition.x);
    }

    [Fact]
    public void Centre_offset_separates_the_owner_position_from_the_stored_one()
    {
        // The constructor sets the stored position to 6 before the initializer applies Center, so
        // Position reads 6 - 1 = 5.
        var body = new RigidBody(new SphereShape(1), new FixedVector3(0, 6, 0), 1) { Center = new FixedVector3(0, 1, 0) };
        Assert.Equal(new FixedVector3(0, 5, 0), body.Position);
        // Reading subtracts Center but writing does not add it, so writing back the value just
        // read lowers the body from 6 to 5.
        body.Position = new FixedVector3(0, 5, 0);
        Assert.Equal(new FixedVector3(0, 5, 0), body.StoredPosition); // the offset is not added on writes
        Assert.Equal(new FixedVector3(0, 4, 0), body.Position);
        Assert.Equal(body.StoredPosition, body.WorldTransform.Translation);
    }

    [Fact]
    public void Personal_gravity_replaces_the_space_gravity_until_cleared()
    {
        Space space = SpaceWithGravity();
        RigidBody body = Add(space, new SphereShape(1), FixedVector3.Zero, 1);
        // Without damping, the velocity after one step is exactly gravity times the step length,
        // as the last assertion needs.
        body.LinearDamping = 0;
        // A zero vector is a real override meaning no gravity; only null hands the body back to
        // the gravity of the space.
        body.Gravity = FixedVector3.Zero;
        Step(space, 10);
        Assert.Equal(FixedVector3.Zero, body.LinearVelocity);
        Assert.Equal(FixedVector3.Zero, body.Gravity);
        body.Gravity = null;
        Assert.Null(body.Gravity);
        space.Update();
        Assert.Equal(EarthGravity.y * space.TimeStepDuration, body.LinearVelocity.y);
    }

    [Fact]
    public void Kinematic_body_moves_by_its_velocity_ignores_gravity_and_never_notifies()
    {
        Space space = SpaceWithGravity();
        // The last argument, a mass of 0, makes the body kinematic.
        RigidBody body = Add(space, new BoxShape(1, 1, 1), FixedVector3.Zero, 0);
        int notified = 0;
        body.PositionUpdated += _ => notified++;
        body.LinearVelocity = new FixedVector3(6, 0, 0);
        Step(space, 60);
        Assert.False(body.IsDynamic);
        Assert.Equal(0, notified);
        // 6 per second over 60 steps of about 1/60 second comes to about 6.
        Assert.InRange(D(body.Position.x), 5.99, 6.01);
        Assert.Equal(FixedPoint.Zero, body.Position.y);
    }

    [Theory]
    [InlineData(-1.0, 0.0)]
    [InlineData(0.5, 0.5)]
    [InlineData(3.0, 1.0)]
    public void Damping_is_clamped_to_the_unit_range(double value, double expected)
    {
        // The setters clamp on write, so reading back gives the limited value: -1 becomes 0 and 3
        // becomes 1.
        var body = new RigidBody(new SphereShape(1), FixedVector3.Zero, 1) { LinearDamping = F(value), AngularDamping = F(value) };
        Assert.Equal(F(expected), body.LinearDamping);
        Assert.Equal(F(expected), body.AngularDamping);
    }

    [Fact]
    public void Orientation_write_is_normalised_and_rows_give_the_axes()
    {
        // The length is sqrt(18), about 4.24; dividing by it gives y = w = 0.7071, which is a turn
        // of 90 degrees about y.
        var body = new RigidBody(new SphereShape(1), FixedVector3.Zero, 1) { Orientation = new FixedQuaternion(0, 3, 0, 3) };
        Assert.InRange(D(body.Orientation.Length()), 0.9999999, 1.0000001);
        // A quarter turn about y: local z (row 3) points along world x, so the forward (-row 3) is -x.
        Assert.InRange(D(body.OrientationMatrix.M31), 0.9999, 1.0001);
    }
}
