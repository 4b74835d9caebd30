/*
 * Checks what the physics bodies offer the battle code beyond plain simulation: frozen axes, a
 * shape centre apart from the entity's position, a link to the owning entity, and gravity per
 * body. The tests build a bare Space and bodies by hand, without a battle world, and step it with
 * Update. Poses reach the entity through the PositionUpdated event, raised during that step, so
 * its handler sees the state the collider has at that moment.
 */
using FixedMath;
using FixedPhysics;
using FixedPhysics.Shapes;
using Game.Battle;
using Game.Lockstep;
using Game.Tests.Lockstep;
using static Game.Tests.Lockstep.BasesStage;
using RigidBody = FixedPhysics.RigidBody;

namespace Game.Tests.Battle;

public class BodyExtensionTests
{
    private static readonly FixedVector3 Gravity = V(0, -9.81, 0);

    private readonly EmptyWorld _world = new();

    [Fact]
    public void Entity_pose_filled_on_notification_gets_the_frozen_pose_without_the_centre_offset()
    {
        var space = new Space { Gravity = Gravity };
        var hero = Entity(_world, V(3, 5, 3), FixedQuaternion.Identity);
        // As the collider component makes it: at the entity's position plus the centre.
        var body = new RigidBody(new SphereShape(F(0.5)), V(3, 6, 3), 1) { Center = V(0, 1, 0) };
        body.FreezeConstraints = EntityFreezeConstraints.FreezePositionY | EntityFreezeConstraints.FreezeRotation;
        body.EntityBase = hero;
        space.Add(body);
        body.LinearVelocity = V(2, 0, -1);
        body.AngularVelocity = V(1, 4, -2);
        var shapeHeights = new List<FixedPoint>();
        // Copies the pose to the owner as the step reports it. The collider's height is recorded
        // at the same moment, because it can differ from the body's position there.
        body.PositionUpdated += b =>
        {
            var owner = b.EntityBase!;
            owner.transformComp!.pos = b.Position;
            owner.transformComp.rotate = b.Orientation;
            shapeHeights.Add(b.Collider.WorldTransform.Position.y);
        };

        for (var step = 1; step <= 20; step++)
        {
            var x = hero.transformComp!.pos.x;
            space.Update();
            // The stored position keeps the centre and Position leaves it out: 6 - 1 = 5, the
            // entity's own height.
            Assert.Equal((FixedPoint)5, hero.transformComp.pos.y);
            Assert.True(hero.transformComp.pos.x > x, $"x follows the velocity at step {step}");
            Assert.Equal(FixedQuaternion.Identity, hero.transformComp.rotate);
            Assert.Equal((FixedPoint)6, body.StoredPosition.y);
        }
        Assert.True(body.LinearVelocity.y < 0); // gravity still acts on the velocity
        // The shape was moved before the axes were restored, so it keeps each step's unfrozen height.
        Assert.All(shapeHeights, y => Assert.True(y < 6));
        // One notification per step: twenty updates, twenty heights.
        Assert.Equal(20, shapeHeights.Count);
    }

    [Fact]
    public void Owner_link_reads_only_entities()
    {
        var body = new RigidBody(new SphereShape(1), FixedVector3.Zero, 1);
        Assert.Null(body.EntityBase);
        // The owner may be any object; one that is not an entity reads as null through EntityBase
        // instead of failing a cast.
        body.Owner = "not an entity";
        Assert.Null(body.EntityBase);
        var ball = new SnapshotEntity();
        body.EntityBase = ball;
        Assert.Same(ball, body.Owner);
        body.EntityBase = null;
        Assert.Null(body.Owner);
    }

    /// <summary>
    /// Null and zero differ: null falls back to the space's gravity, while a zero vector is a
    /// gravity of its own that leaves the body floating.
    /// </summary>
    public static TheoryData<string, FixedVector3?, FixedVector3> Gravities => new()
    {
        { "space's", null, Gravity },
        { "none, as a trigger has", FixedVector3.Zero, FixedVector3.Zero },
        { "sideways", V(3, 0, 0), V(3, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Gravities))]
    public void Body_falls_by_its_own_gravity_when_it_has_one(string which, FixedVector3? personal, FixedVector3 felt)
    {
        var space = new Space { Gravity = Gravity };
        // Damping is off so that gravity alone changes the velocity and the sum below can match
        // exactly.
        var body = new RigidBody(new SphereShape(1), V(0, 5, 0), 1) { LinearDamping = 0, Gravity = personal };
        space.Add(body);
        var expected = FixedVector3.Zero;
        for (var i = 0; i < 10; i++)
        {
            space.Update();
            // Added up step by step, since fixed-point rounding could make one product over ten
            // steps differ in the last bits.
            expected += felt * space.TimeStepDuration;
        }
        Assert.True(expected == body.LinearVelocity, which);

        // Taking the personal gravity away works in mid-flight: the speed gained so far stays and
        // the space's gravity is added from the next step.
        body.Gravity = null;
        space.Update();
        Assert.Equal(expected + Gravity * space.TimeStepDuration, body.LinearVelocity);
    }
}
