/*
 * Tests contacts from detection to response. The first tests overlap two bodies, run a single
 * update and inspect the manifold for depth, normal and position. The later ones run whole scenes
 * for hundreds of steps and check where bodies come to rest or how fast they rebound. Expected
 * values follow from simple geometry, with tolerances that leave room for slight penetration and
 * solver error.
 */
using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class ContactTests
{
    /// <summary>
    /// Any name other than sphere or box gives the capsule. It stands along y, and its 2 is the
    /// length of the axis without the round caps.
    /// </summary>
    private static ConvexShape Shape(string kind) => kind switch
    {
        "sphere" => new SphereShape(FixedPoint.Half),
        "box" => new BoxShape(1, 1, 1),
        _ => new CapsuleShape(2, FixedPoint.Half),
    };

    // Every shape has half-width 0.5 across x, so centres 0.9 apart overlap by 0.1.
    [Theory]
    [InlineData("sphere", "sphere")]
    [InlineData("sphere", "box")]
    [InlineData("box", "sphere")]
    [InlineData("sphere", "capsule")]
    [InlineData("capsule", "sphere")]
    [InlineData("capsule", "capsule")]
    [InlineData("capsule", "box")]
    [InlineData("box", "capsule")]
    [InlineData("box", "box")]
    public void Every_shape_pair_finds_its_overlap(string first, string second)
    {
        // The space has no gravity, so any velocity found after the update comes from the contact
        // alone.
        var space = new Space();
        RigidBody a = Add(space, Shape(first), FixedVector3.Zero, 1);
        RigidBody b = Add(space, Shape(second), V(0.9, 0, 0), 1);
        space.Update();

        ContactManifold manifold = Assert.Single(space.Manifolds);
        // The body added first is A, which fixes the direction of the normal tested below.
        Assert.Same(a.Collider, manifold.A);
        Assert.NotEmpty(manifold.Contacts);
        foreach (Contact contact in manifold.Contacts)
        {
            // The half-widths add up to 1 and the centres are 0.9 apart, leaving a depth of 0.1.
            Assert.InRange(D(contact.Depth), 0.099, 0.101);
            Assert.InRange(D(contact.Normal.x), 0.999, 1.001); // from the first body toward the second
            // The overlap runs from 0.9 - 0.5 = 0.4 to 0.5 along x, and the contact point must lie
            // within it.
            Assert.InRange(D(contact.Position.x), 0.4, 0.5);
        }
        // The solver pushes them apart.
        Assert.True(b.LinearVelocity.x > 0 && a.LinearVelocity.x < 0);
    }

    [Fact]
    public void Side_by_side_capsules_touch_along_their_length()
    {
        var space = new Space();
        Add(space, new CapsuleShape(2, FixedPoint.Half), FixedVector3.Zero, 1);
        Add(space, new CapsuleShape(2, FixedPoint.Half), V(0.9, 0, 0), 1);
        space.Update();
        IReadOnlyList<Contact> contacts = Assert.Single(space.Manifolds).Contacts;
        // One contact near each end is required; a single point would let parallel capsules pivot
        // about it.
        Assert.Contains(contacts, c => D(c.Position.y) < -0.9);
        Assert.Contains(contacts, c => D(c.Position.y) > 0.9);
    }

    [Fact]
    public void Sphere_comes_to_rest_on_a_box()
    {
        Space space = SpaceWithGravity();
        Ground(space);
        RigidBody ball = Add(space, new SphereShape(FixedPoint.Half), new FixedVector3(0, 3, 0), 1);
        Step(space, 300);
        // A ball of radius 0.5 on ground at height 0 rests at 0.5, less up to 0.02 of penetration.
        Assert.InRange(D(ball.Position.y), 0.48, 0.51);
        Assert.InRange(D(ball.LinearVelocity.Length()), 0, 0.05);
    }

    [Fact]
    public void Falling_capsule_lands_on_a_capsule_lying_below_and_rolls_off_or_rests_above_it()
    {
        Space space = SpaceWithGravity();
        Ground(space);
        // A quarter turn about z lays the capsule, which stands along y, along x. With mass 0 it
        // stays where it is put.
        FixedQuaternion lying = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitZ, FixedPoint.HalfPi);
        RigidBody below = Add(space, new CapsuleShape(2, FixedPoint.Half), new FixedVector3(0, FixedPoint.Half, 0), 0);
        below.Orientation = lying;
        RigidBody above = Add(space, new CapsuleShape(2, FixedPoint.Half), new FixedVector3(0, 3, 0), 1);
        // A quarter turn about x points this one along z, so the two meet at a single crossing.
        // The lower axis is at 0.5 and the radii add up to 1, hence a resting height near 1.5.
        above.Orientation = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitX, FixedPoint.HalfPi); // crossing the lower one
        Step(space, 300);
        // Lying across the kinematic capsule: its axis stays 1 above the lower axis.
        Assert.InRange(D(above.Position.y), 1.45, 1.52);
        Assert.InRange(D(above.Position.x), -0.05, 0.05);
    }

    [Fact]
    public void Box_stacked_on_a_box_stays_put()
    {
        Space space = SpaceWithGravity();
        Ground(space);
        RigidBody lower = Add(space, new BoxShape(1, 1, 1), V(0, 0.5, 0), 1);
        RigidBody upper = Add(space, new BoxShape(1, 1, 1), V(0, 1.5, 0), 1);
        Step(space, 600);
        Assert.InRange(D(lower.Position.y), 0.48, 0.51);
        // The upper box may sink twice as far as the lower, 0.04 against 0.02, because the
        // penetration of both contacts adds up.
        Assert.InRange(D(upper.Position.y), 1.46, 1.51);
        Assert.InRange(D(upper.Position.x), -0.01, 0.01);
        // W close to 1 means that the box has hardly turned.
        Assert.InRange(D(upper.Orientation.W), 0.9999, 1.0);
        Assert.InRange(D(upper.LinearVelocity.Length()), 0, 0.05);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(0.8)]
    public void Ball_bounces_by_its_bounciness(double bounciness)
    {
        // The ball falls 5 units, from 5.5 to its radius of 0.5, so it lands at sqrt(2 * 10 * 5) =
        // 10 per second.
        var space = new Space { Gravity = V(0, -10, 0) };
        RigidBody ground = Ground(space);
        // With 1 as the bounciness of the ground, the ratio measured below comes out as the ball's
        // own.
        ground.Material = new Material(1, 1, 1);
        RigidBody ball = Add(space, new SphereShape(FixedPoint.Half), V(0, 5.5, 0), 1);
        ball.Material = new Material(1, 1, F(bounciness));
        ball.LinearDamping = 0;
        double impact = 0, rebound = 0;
        int contactStep = -1;
        for (int i = 0; i < 120; i++)
        {
            double before = D(ball.LinearVelocity.y);
            space.Update();
            double after = D(ball.LinearVelocity.y);
            // Gravity only lowers the vertical velocity, so the first step that raises it is the
            // impact.
            if (contactStep < 0 && after > before) // the ground pushed back
            {
                contactStep = i;
                impact = -before;
            }
            // Takes the highest velocity of the impact step and the three after it, so a push
            // spread over several steps is counted in full.
            if (contactStep >= 0 && i <= contactStep + 3) rebound = Math.Max(rebound, after);
        }
        Assert.True(impact > 9, $"the ball should hit the ground at about 10 per second, got {impact}");
        // At bounciness 0.5 an impact of 10 must return about 5 per second, within 0.5 either way.
        Assert.InRange(rebound / impact, bounciness - 0.05, bounciness + 0.05);
    }
}
