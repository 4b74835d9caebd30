/*
 * Tests the physics components that work on plain scene objects, without a battle world, and the
 * frame recorder beside them. Place builds an object, the test sets the component's fields, and
 * Host.Step then lets the component start and register with DPhysicsMgr. The manager steps its own
 * space, and a further Host.Step brings the objects to their bodies' positions.
 */
using System.Numerics;
using Engine.Core;
using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;
using Game.Battle;
using Game.Battle.Physics;
using Game.Battle.Views.Harness;

namespace Game.Tests.Battle;

public sealed class HarnessTests : BattleStage
{
    [Fact]
    public void Shape_components_build_scaled_bodies_in_the_managers_own_space_and_objects_follow_them()
    {
        var sphere = Place<SphereColliderObj>("sphere", new Vector3(0, 4, 0), new Vector3(1, 3, 2));
        // Fields set here still count, because the body is built only during the Host.Step below.
        sphere.radius = 0.5f;
        var box = Place<BoxColliderObj>("box", new Vector3(0, -1, 0), new Vector3(2, 1, 1));
        box.size = new Vector3(4, 1, 4);
        box.mass = 0;
        var capsule = Place<CapsuleColliderObj>("capsule", new Vector3(5, 0, 0), new Vector3(2, 1.5f, 1));
        capsule.isTrigger = true;

        // Spheres and boxes start themselves; a capsule waits for its Init.
        Host.Step();
        Assert.Null(capsule.entity);
        capsule.Init();

        var manager = DPhysicsMgr.Instance;
        Assert.Equal([sphere, box, capsule], manager.objList);
        Assert.Equal(3, manager.physiscSpace!.Bodies.Count);
        Assert.Equal(PhysicsConfig.DefaultGravity, manager.physiscSpace.Gravity);
        // A sphere cannot be stretched, so the largest scale axis applies: 0.5 * 3 = 1.5. The box
        // scales per axis, 4 * 2 = 8 wide.
        Assert.Equal(F(1.5), Assert.IsType<SphereShape>(sphere.entity!.Shape).Radius);
        var boxShape = Assert.IsType<BoxShape>(box.entity!.Shape);
        Assert.Equal((F(8), F(1), F(4)), (boxShape.Width, boxShape.Height, boxShape.Length));
        Assert.False(box.entity.IsDynamic);
        var capsuleShape = Assert.IsType<CapsuleShape>(capsule.entity!.Shape);
        Assert.Equal((F(2), F(1)), (capsuleShape.Length, capsuleShape.Radius));
        Assert.Equal("sphere", sphere.entity.Tag);
        // A trigger overrides gravity with zero and has no contact solving, while the sphere's
        // null gravity leaves it to the space's own, so it falls.
        Assert.Equal((CollisionRule.NoSolver, (FixedVector3?)FixedVector3.Zero), (capsule.entity.Collider.PersonalRule, capsule.entity.Gravity));
        Assert.Equal((CollisionRule.Defer, (FixedVector3?)null), (sphere.entity.Collider.PersonalRule, sphere.entity.Gravity));

        for (var i = 0; i < 10; i++)
        {
            manager.SysUpdateStep();
        }
        // Stepping the manager moves only bodies; the objects catch up in the host's step.
        Host.Step();

        Assert.True(sphere.Transform.Position.Y < 4, "the sphere's object did not follow its falling body");
        Assert.Equal(MathConverter.ToVector3(sphere.entity.Position), sphere.Transform.Position);
        Assert.Equal(new Vector3(5, 0, 0), capsule.Transform.Position);
        manager.RemoveCollider(box);
        Assert.Equal(2, manager.physiscSpace.Bodies.Count);
    }

    [Fact]
    public void Recorder_counts_frames_while_recording_and_stops_after_frame_4499()
    {
        // The counter is static, so it is set to zero here to be independent of earlier use.
        DPhysicsTest.fileCount = 0;
        DPhysicsTest.Init();
        // The loop runs 100 increments past the limit: frames 0 to 4499 make 4500 records, and the
        // surplus calls must add none.
        for (var i = 0; i < 4600; i++)
        {
            DPhysicsTest.Increment();
        }

        Assert.False(DPhysicsTest.isRecord);
        Assert.Equal(4500, DPhysicsTest.frameCount);
        Assert.Equal(4500, DPhysicsTest.infos.Count);
        Assert.Equal(1, DPhysicsTest.fileCount);
        Assert.Equal(1, DPhysicsTest.infos[0].frame);
        Assert.Empty(DPhysicsTest.infos[0].stateDict);
    }

    /// <summary>
    /// Pose and scale are set before the component is added, so they are in place whenever it first
    /// reads them.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, Vector3 scale) where T : Component, new()
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        return o.AddComponent<T>();
    }
}
