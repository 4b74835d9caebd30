/*
 * Tests the link between game components and the physics engine: the layer matrix, the creation of
 * bodies from descriptions, and how poses and snapshots pass between entity and body.
 * DPhysicsSystem owns the space; CreateCollider adds a body to it and takes a handler that carries
 * the body's movement back to the pose. Layer rules depend on a static configuration and on groups
 * kept in LayerCollisionMatrix, so a test that changes the configuration must reset the matrix
 * before asking for groups, and Dispose clears both.
 */
using Engine.Assets;
using Engine.Core;
using FixedMath;
using FixedPhysics;
using FixedPhysics.Collision;
using Game.Battle;
using Game.Battle.Physics;
using Game.Battle.Views;

namespace Game.Tests.Battle;

public sealed class PhysicsBindingTests : BattleStage
{
    public override void Dispose()
    {
        // Both are static and would otherwise leak into the next test, so they are cleared before
        // the base class cleans up.
        DPhysicsSystem.Config = null;
        LayerCollisionMatrix.Reset();
        base.Dispose();
    }

    /// <summary>
    /// With lo as the smaller layer, the index is 32 * lo - lo * (lo - 1) / 2 + hi, so 8 and 9 give
    /// 256 - 28 + 9 = 237. The column is not reduced by lo, which leaves one unused entry between
    /// rows: 31 ends the first and 33 starts the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 31, 31)]
    [InlineData(31, 0, 31)]
    [InlineData(1, 1, 33)]
    [InlineData(1, 31, 63)]
    [InlineData(2, 2, 65)]
    [InlineData(8, 9, 237)]
    [InlineData(31, 31, 558)]
    public void Layer_pair_reads_the_unpacked_triangular_entry(int a, int b, int index)
    {
        var config = new PhysicsConfig();
        Assert.False(config.GetLayerCollision(a, b));
        config.physics3DLayerMatrix[index] = true;
        // Both orders must find the entry, as the pair is sorted before the lookup.
        Assert.True(config.GetLayerCollision(a, b));
        Assert.True(config.GetLayerCollision(b, a));
    }

    [Fact]
    public void A_pair_that_must_not_touch_makes_one_never_pair_rule_and_a_layer_still_meets_itself()
    {
        var config = new PhysicsConfig();
        // The pair 8 and 9 is left out and is therefore the one that must not touch; layer 0 meets
        // both.
        foreach (var (lo, hi) in new[] { (8, 8), (9, 9), (0, 8), (0, 9) })
        {
            config.physics3DLayerMatrix[PhysicsConfig.LayerPairIndex(lo, hi)] = true;
        }
        DPhysicsSystem.Config = config;
        // Drops groups built under an earlier configuration, whose rules would not match this one.
        LayerCollisionMatrix.Reset();

        var eight = LayerCollisionMatrix.GetGroupByLayer(8);
        var nine = LayerCollisionMatrix.GetGroupByLayer(9);
        var zero = LayerCollisionMatrix.GetGroupByLayer(0);

        Assert.Same(nine, LayerCollisionMatrix.GetGroupByLayer(9));
        // Layers are listed in the order they were first asked for, and asking for 9 again adds no
        // second entry.
        Assert.Equal([8, 9, 0], LayerCollisionMatrix.allLayer);
        Assert.Equal(CollisionRule.NoBroadPhase, CollisionRules.GetGroupRule(eight, nine));
        Assert.Equal(CollisionRule.Defer, CollisionRules.GetGroupRule(zero, nine));
        Assert.Equal(CollisionRule.Defer, CollisionRules.GetGroupRule(nine, nine));

        var space = new FixedPhysics.Space();
        // The spheres have radius 1 and sit 1.5 apart, so a overlaps both b and c. Only the layer
        // rule can explain a missing contact between a and c.
        var a = Sphere(space, nine, new FixedVector3(0, 0, 0));
        var b = Sphere(space, nine, new FixedVector3(F(1.5), 0, 0));
        var c = Sphere(space, eight, new FixedVector3(F(-1.5), 0, 0));
        space.Update();
        Assert.Contains(space.Manifolds, m => Touches(m, a, b));
        Assert.DoesNotContain(space.Manifolds, m => Touches(m, a, c));

        LayerCollisionMatrix.Reset();
        // Resetting also takes back the rules registered for the pairs, not just the list of
        // layers.
        Assert.Equal(CollisionRule.Defer, CollisionRules.GetGroupRule(eight, nine));
        Assert.Empty(LayerCollisionMatrix.allLayer);
    }

    [Fact]
    public void Without_a_configuration_every_pair_collides_and_each_test_is_logged_and_the_space_takes_the_default_gravity()
    {
        var empty = Directory.CreateTempSubdirectory("no-physics-config-").FullName;
        // An empty folder makes the lookup of the configuration fail.
        BuiltInResources.Root = empty;
        DPhysicsSystem.Config = null;
        try
        {
            Assert.True(LayerCollisionMatrix.CollisionEnabled(3, 4));
            Assert.True(LayerCollisionMatrix.CollisionEnabled(4, 4));
            var physics = new DPhysicsSystem();
            physics.DoAwake(new Game.Tests.Lockstep.EmptyWorld());

            Assert.Equal(PhysicsConfig.DefaultGravity, physics.PhysiscSpace!.Gravity);
            // This is -9.81 in units of 2^-32, rounded to the nearest raw value.
            Assert.Equal(-42133629174, PhysicsConfig.DefaultGravity.y.RV);
            // Three messages: one for each of the two pair tests, including a layer with itself,
            // and one from DoAwake.
            Assert.Equal(Enumerable.Repeat(LayerCollisionMatrix.MissingConfigMessage, 3), Errors);
        }
        finally
        {
            Directory.Delete(empty);
        }
    }

    [Fact]
    public void Body_sits_at_its_centre_offset_and_its_entity_follows_it_without_the_offset()
    {
        var (physics, pose) = Stage(new FixedVector3(3, 5, 3));
        var data = Description(d => d.center = new FixedVector3(0, 1, 0));

        // The handler stores Position, which leaves out the centre offset, while StoredPosition
        // includes it: 5 against 6 in height.
        var body = physics.CreateCollider(data, pose, b => pose.pos = b.Position)!;

        Assert.Equal(new FixedVector3(3, 6, 3), body.StoredPosition);
        Assert.Equal(new FixedVector3(3, 5, 3), body.Position);
        Assert.True(body.IsDynamic);
        physics.DoOptimisticFixedUpdate(BattleRun.TestWorld.ClientStepTime);
        // After the step the pose must still be exactly one offset below the body's centre, or an
        // entity would drift from its collider.
        Assert.Equal(body.StoredPosition - new FixedVector3(0, 1, 0), pose.pos);
        Assert.True(pose.pos.y < 5);
        Assert.Equal(new FixedVector3(3, 0, 3), new FixedVector3(pose.pos.x, 0, pose.pos.z));
    }

    [Fact]
    public void Description_sets_shape_material_damping_tag_and_frozen_pose_and_no_description_gives_no_body()
    {
        var (physics, pose) = Stage(new FixedVector3(1, 2, 3));
        // The rotation has length 2 on purpose: the body must take it normalised, which is the
        // identity.
        pose.rotate = new FixedQuaternion(0, 0, 0, 2);
        var data = Description(d =>
        {
            d.colliderType = ColliderType.Capsule;
            d.tag = "Player";
            d.freezeConstraints = EntityFreezeConstraints.FreezeRotation;
            d.staticFriction = F(0.5);
            d.drag = F(0.25);
        });

        var body = physics.CreateCollider(data, pose, null)!;

        var capsule = Assert.IsType<FixedPhysics.Shapes.CapsuleShape>(body.Shape);
        Assert.Equal(FixedQuaternion.Identity, body.Orientation);
        Assert.Equal("Player", body.Tag);
        Assert.Equal("Player", body.Collider.Tag);
        Assert.Equal(F(0.5), body.Material.StaticFriction);
        Assert.Equal(F(0.25), body.LinearDamping);
        Assert.Equal(CollisionRule.Defer, body.Collider.PersonalRule);
        Assert.Null(body.Gravity);
        Assert.Contains(body, physics.PhysiscSpace!.Bodies);
        Assert.NotNull(capsule);
        // A missing description yields null without a log entry; the one expected error comes from
        // the removal of null below.
        Assert.Null(physics.CreateCollider(null, pose, null));

        physics.RemoveCollider(null);
        Assert.Equal(["obj is null!"], Errors);
    }

    [Fact]
    public void Kinematic_body_never_calls_the_handler_and_a_trigger_floats_without_resolving_contacts()
    {
        var (physics, pose) = Stage(new FixedVector3(0, 5, 0));
        // Both bodies share one counter, so 30 calls in 30 steps mean that only the trigger
        // reported; the wall would have doubled the count.
        var calls = 0;
        var wall = physics.CreateCollider(Description(d => d.mass = 0), pose, _ => calls++)!;
        // The trigger gets a pose of its own, so the wall's pose can be checked for staying
        // untouched.
        var trigger = physics.CreateCollider(Description(d => d.isTrigger = true), new TransformComponent { pos = new FixedVector3(0, 5, 1), rotate = FixedQuaternion.Identity }, _ => calls++)!;

        for (var i = 0; i < 30; i++)
        {
            physics.DoOptimisticFixedUpdate(BattleRun.TestWorld.ClientStepTime);
        }

        Assert.False(wall.IsDynamic);
        Assert.Equal(new FixedVector3(0, 5, 0), pose.pos);
        Assert.Equal(new FixedVector3(0, 5, 0), wall.Position);
        Assert.Equal(CollisionRule.NoSolver, trigger.Collider.PersonalRule);
        Assert.Equal(FixedVector3.Zero, trigger.Gravity);
        Assert.Equal(new FixedVector3(0, 5, 1), trigger.Position);
        Assert.Equal(30, calls);
    }

    [Fact]
    public void Component_snapshot_reads_back_into_the_same_body_unchanged_and_before_its_body_reaches_the_later_body()
    {
        var world = NewWorld();
        Settle(world, 12);
        var hero = Heroes(world)[0];
        // The body has no spin of its own worth testing, so a distinct value is set to make a lost
        // or swapped component visible.
        hero.ColliderEntity!.AngularVelocity = new FixedVector3(F(0.5), F(-1), F(2));
        var writer = new Game.Lockstep.Serializer();
        hero.collider.WriteBackup(writer);
        var stored = (hero.ColliderEntity.StoredPosition, hero.ColliderEntity.Orientation, hero.ColliderEntity.LinearVelocity, hero.ColliderEntity.AngularVelocity);

        hero.collider.ReadBackup(new Game.Lockstep.Deserializer(writer.Data, 0, writer.Length));

        // 104 bytes are 13 numbers of 8 bytes: 3 for position, 4 for orientation and 3 for each
        // velocity.
        Assert.Equal(104, writer.Length);
        Assert.Equal(stored, (hero.ColliderEntity.StoredPosition, hero.ColliderEntity.Orientation, hero.ColliderEntity.LinearVelocity, hero.ColliderEntity.AngularVelocity));

        var fresh = new ColliderComponent();
        // No body exists yet at this point, so the component has to hold the values it read until
        // Init and DoAfterBindViewEntity have given it one.
        fresh.ReadBackup(new Game.Lockstep.Deserializer(writer.Data, 0, writer.Length));
        var entity = new Game.Battle.Heroes.HeroEntity { mWorld = world, viewEntity = hero.viewEntity };
        fresh.Init(entity, world);
        fresh.DoAfterBindViewEntity();
        Assert.Equal(stored, (fresh.colliderEntity!.StoredPosition, fresh.colliderEntity.Orientation, fresh.colliderEntity.LinearVelocity, fresh.colliderEntity.AngularVelocity));
        Assert.Same(entity, fresh.colliderEntity.EntityBase);
    }

    [Fact]
    public void Hero_body_keeps_its_own_orientation_while_the_pose_turns_and_the_ball_pose_follows_its_body()
    {
        var world = NewWorld();
        var hero = Heroes(world)[0];
        var ball = Ball(world);
        // The spin gives the ball an orientation to pass on, since the pose of the ball takes its
        // rotation from the body and the hero's does not.
        ball.ColliderEntity!.AngularVelocity = new FixedVector3(0, 3, 0);

        for (var tick = 0; tick < 10; tick++)
        {
            world.Simulate([Input(0, Dir(1, 0), true)]);
        }

        Assert.Equal(FixedQuaternion.Identity, hero.ColliderEntity!.Orientation);
        Assert.NotEqual(FixedQuaternion.Identity, hero.transformComp!.rotate);
        // The hero's position still follows its body; only its rotation is decoupled.
        Assert.Equal(hero.ColliderEntity.Position, hero.transformComp.pos);
        Assert.NotEqual(FixedQuaternion.Identity, ball.transformComp!.rotate);
        Assert.Equal(ball.ColliderEntity.Orientation, ball.transformComp.rotate);
    }

    /// <summary>
    /// Builds a physics system on an empty world, so nothing but the test's own bodies is in its
    /// space.
    /// </summary>
    private (DPhysicsSystem Physics, TransformComponent Pose) Stage(FixedVector3 pos)
    {
        var physics = new DPhysicsSystem();
        physics.DoAwake(new Game.Tests.Lockstep.EmptyWorld());
        return (physics, new TransformComponent { pos = pos, rotate = FixedQuaternion.Identity });
    }

    /// <summary>
    /// The description is a component and so needs an object to carry it; the callback then
    /// overrides only the fields a test cares about.
    /// </summary>
    private static ColliderConfigData Description(Action<ColliderConfigData> set)
    {
        var data = new GameObject("description").AddComponent<ColliderConfigData>();
        set(data);
        return data;
    }

    /// <summary>
    /// Gravity is zero so the spheres stay where they are placed, and the group is set before the
    /// body enters the space.
    /// </summary>
    private static RigidBody Sphere(FixedPhysics.Space space, CollisionGroup group, FixedVector3 at)
    {
        var body = new RigidBody(new FixedPhysics.Shapes.SphereShape(1), at, 1) { Gravity = FixedVector3.Zero };
        body.Collider.Group = group;
        space.Add(body);
        return body;
    }

    /// <summary>
    /// A manifold may hold the two bodies in either order, so both are accepted.
    /// </summary>
    private static bool Touches(ContactManifold manifold, RigidBody a, RigidBody b) =>
        (manifold.A.Body == a && manifold.B.Body == b) || (manifold.A.Body == b && manifold.B.Body == a);
}
