/*
 * Checks which pairs of bodies collide and what a convex cast reports, on small scenes whose
 * expected numbers follow from the shapes' sizes. The rule tests set groups and personal rules
 * before stepping, then read positions or manifolds. The cast tests do not step: they query bodies
 * straight after adding them and read the hit list passed in.
 */
using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class RuleAndCastTests
{
    [Fact]
    public void Group_rule_keeps_two_groups_apart_while_each_group_collides_within_itself()
    {
        var balls = new CollisionGroup();
        var floors = new CollisionGroup();
        // Group rules are held statically, not per space, so the tests that set one remove it at
        // their end.
        CollisionRules.SetGroupRule(floors, balls, CollisionRule.NoBroadPhase);
        Space space = SpaceWithGravity();
        RigidBody floor = Ground(space);
        floor.Collider.Group = floors;
        RigidBody stand = Add(space, new BoxShape(4, 1, 4), V(10, 0.5, 0), 0);
        stand.Collider.Group = balls;
        RigidBody through = Add(space, new SphereShape(FixedPoint.Half), V(0, 2, 0), 1);
        through.Collider.Group = balls;
        RigidBody resting = Add(space, new SphereShape(FixedPoint.Half), V(10, 3, 0), 1);
        resting.Collider.Group = balls;
        // At 1/60 s a step this is 2 s, enough for an unblocked ball to drop about 19 units. The
        // stand's top is at 0.5 + 0.5 = 1, so the other ball's centre settles near 1.5.
        Step(space, 120);
        Assert.True(D(through.Position.y) < -2, "the ball of the other group falls through the floor");
        Assert.InRange(D(resting.Position.y), 1.45, 1.51);
        Assert.True(CollisionRules.RemoveGroupRule(balls, floors)); // either order names the same pair
    }

    [Fact]
    public void Personal_rule_wins_over_the_group_rule_and_no_solver_finds_contacts_without_pushing()
    {
        var a = new CollisionGroup();
        var b = new CollisionGroup();
        CollisionRules.SetGroupRule(a, b, CollisionRule.Normal);
        var space = new Space();
        RigidBody trigger = Add(space, new SphereShape(1), FixedVector3.Zero, 1);
        trigger.Collider.Group = a;
        trigger.Collider.PersonalRule = CollisionRule.NoSolver;
        // Radii summing to 2 with centres 1.5 apart give an overlap of 0.5 for a solver to act on.
        RigidBody other = Add(space, new SphereShape(1), V(1.5, 0, 0), 1);
        other.Collider.Group = b;
        space.Update();
        ContactManifold manifold = Assert.Single(space.Manifolds);
        Assert.Equal(CollisionRule.NoSolver, manifold.Rule);
        Assert.NotEmpty(manifold.Contacts);
        Assert.Equal(FixedVector3.Zero, trigger.LinearVelocity);
        Assert.Equal(FixedVector3.Zero, other.LinearVelocity);

        // The trigger still has NoSolver; NoBroadPhase on one body is enough to drop the manifold.
        other.Collider.PersonalRule = CollisionRule.NoBroadPhase;
        space.Update();
        Assert.Empty(space.Manifolds);
        CollisionRules.RemoveGroupRule(a, b);
    }

    [Fact]
    public void Zero_sweep_cast_finds_exactly_the_overlapped_bodies_in_body_order()
    {
        var space = new Space();
        RigidBody far = Add(space, new SphereShape(1), V(5, 0, 0), 1);
        RigidBody box = Add(space, new BoxShape(1, 1, 1), V(0, 1.9, 0), 0);
        RigidBody capsule = Add(space, new CapsuleShape(2, FixedPoint.Half), V(-1.4, 0, 0), 1);
        RigidBody nearMiss = Add(space, new SphereShape(FixedPoint.Half), V(0, 0, 2.6), 1);
        var hits = new List<CastHit>();
        // The cast sphere has radius 2: the box's lower face at y = 1.4 lies inside it, while
        // nearMiss would touch at 2.5 and is 2.6 away.
        bool any = space.ConvexCast(new SphereShape(2), new FixedRigidTransform(FixedVector3.Zero), FixedVector3.Zero, hits);
        Assert.True(any);
        Assert.Equal([box, capsule], hits.Select(h => h.Collidable.Body));
        Assert.All(hits, h => Assert.Equal(FixedPoint.Zero, h.T));
        Assert.DoesNotContain(hits, h => h.Collidable.Body == far || h.Collidable.Body == nearMiss);
    }

    [Fact]
    public void Swept_cast_reports_the_fraction_of_first_touch()
    {
        var space = new Space();
        RigidBody wall = Add(space, new BoxShape(1, 10, 10), V(10, 0, 0), 0);
        Add(space, new SphereShape(1), V(0, 20, 0), 1);
        var hits = new List<CastHit>();
        // The wall's near face is at x = 9.5, one radius beyond 8.5, and 8.5 / 20 = 0.425.
        Assert.True(space.ConvexCast(new SphereShape(1), new FixedRigidTransform(FixedVector3.Zero), V(20, 0, 0), hits));
        CastHit hit = Assert.Single(hits);
        Assert.Same(wall, hit.Collidable.Body);
        Assert.InRange(D(hit.T), 0.424, 0.426); // touching when the centre is at 8.5 of 20
        Assert.InRange(D(hit.Normal.x), 0.99, 1.01);

        hits.Clear();
        // A sweep of 5 brings the sphere's front only to x = 6.
        Assert.False(space.ConvexCast(new SphereShape(1), new FixedRigidTransform(FixedVector3.Zero), V(5, 0, 0), hits));
        Assert.Empty(hits);
    }

    [Fact]
    public void Boxes_cast_against_boxes()
    {
        var space = new Space();
        Add(space, new BoxShape(2, 2, 2), V(0, 0, 6), 0);
        var hits = new List<CastHit>();
        var turned = new FixedRigidTransform(FixedVector3.Zero, FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitY, F(0.3)));
        Assert.True(space.ConvexCast(new BoxShape(1, 1, 1), turned, V(0, 0, 10), hits));
        // Turned by 0.3 rad, the unit box reaches 0.5 * (cos 0.3 + sin 0.3) = 0.625 along z. The
        // target's near face is at z = 5, so T is about 4.375 / 10 = 0.437.
        Assert.InRange(D(Assert.Single(hits).T), 0.40, 0.46);
    }
}
