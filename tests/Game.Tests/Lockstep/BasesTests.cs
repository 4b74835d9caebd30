/*
 * Tests the lockstep base classes: how an entity binds and drives its components, how systems and
 * services keep their world, and how a pose is saved, hashed and dumped. Entities and components
 * write their hooks into one list, and comparing it with the expected list fixes the order of
 * calls from Init through ticks to rollback. The snapshot tests write an entity, read it into a
 * fresh one and compare hash and dump. Hashing takes a running index by reference, so every
 * comparison must start from the same index.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using FixedMath;
using Game.Battle;
using Game.Lockstep;
using static Game.Tests.Lockstep.BasesStage;

namespace Game.Tests.Lockstep;

public class BasesTests
{
    private readonly HeadlessHost _host = new();
    private readonly EmptyWorld _world = new();

    [Fact]
    public void Entity_drives_its_components_in_the_order_they_were_added_through_its_whole_life()
    {
        var log = new List<string>();
        var first = new LoggingComponent("a", log);
        var second = new LoggingComponent("b", log);
        var entity = new LoggingEntity(log, first, second);

        entity.Init(_world, 7, [1, "entry"]);
        // Binding happens before any component is set up. The two parameters given to the entity
        // are not passed on, so the components log none.
        Assert.Equal(["bind", "a.init params:none", "b.init params:none"], log);
        Assert.Equal(7, entity.entityId);
        Assert.Same(_world, entity.mWorld);
        Assert.All(new[] { first, second }, c =>
        {
            Assert.Same(entity, c.entity);
            Assert.Same(_world, c.mWorld);
            // Components share the entity's own transform object, so a pose change is seen by all
            // of them.
            Assert.Same(entity.transformComp, c.transformComp);
        });

        // Drops the entries from Init, so the next comparison covers only binding, tick and
        // rollback.
        log.Clear();
        entity.transformComp!.rotate = FixedQuaternion.Identity;
        var view = View<LoggingView>();
        view.Log = log;
        view.BindEntity(entity);
        entity.DoAfterBindViewEntity();
        entity.DoOptimisticFixedUpdate(F(0.5));
        // Components are told in the order they were added and the view comes last; afterwards the
        // entity lets go of both view and transform.
        entity.OnRollbackDestroy();
        Assert.Equal(["a.after", "b.after", "a.tick 0.5", "b.tick 0.5", "a.rollback", "b.rollback", "view.rollback"], log);
        Assert.Null(entity.viewEntity);
        Assert.Null(entity.transformComp);
        Assert.True(view.IsAlive); // the view's object stays in the scene
    }

    [Fact]
    public void Entity_without_components_lives_and_dies_without_errors()
    {
        var entity = new LoggingEntity(new List<string>());
        entity.Init(_world, 1);
        entity.DoAfterBindViewEntity();
        entity.DoOptimisticFixedUpdate(F(0.05));
        entity.OnRollbackDestroy();
        // Nothing was ever added, so the list stays null and each hook above has to cope with
        // that.
        Assert.Null(entity.allComponents);
        Assert.Null(entity.transformComp);
        // An empty requirement is met even without a list, while any named class is missing.
        Assert.True(entity.CheckComponentsExist([]));
        Assert.False(entity.CheckComponentsExist([typeof(LoggingComponent)]));
    }

    [Fact]
    public void Components_are_found_by_exact_class_and_rebinding_does_not_duplicate_them()
    {
        var log = new List<string>();
        var early = new LoggingComponent("early", log);
        var late = new LoggingComponent("late", log);
        var entity = new LoggingEntity(log, early, late);
        entity.Init(_world, 1);

        Assert.True(entity.CheckComponentsExist([]));
        Assert.True(entity.CheckComponentsExist([typeof(LoggingComponent)]));
        Assert.False(entity.CheckComponentsExist([typeof(LoggingComponent), typeof(OtherLoggingComponent)]));
        // Two components of one class share a key, so the dictionary holds the later one while the
        // list keeps both in order.
        Assert.Same(late, entity.componentBaseDict![typeof(LoggingComponent)]);
        Assert.Equal([early, late], entity.allComponents!);

        // The second Init offers the same two instances again; the list must stay at two and the
        // dictionary at one key.
        entity.Init(_world, 1);
        Assert.Equal([early, late], entity.allComponents!);
        Assert.Single(entity.componentBaseDict);
    }

    [Fact]
    public void Component_cannot_join_an_entity_that_a_rollback_destroyed()
    {
        var log = new List<string>();
        var entity = new LoggingEntity(log, new LoggingComponent("a", log));
        entity.Init(_world, 3);
        // Rollback clears the transform, so a component can no longer join and the next Init
        // throws, naming the entity's id.
        entity.OnRollbackDestroy();
        var error = Assert.Throws<InvalidOperationException>(() => entity.Init(_world, 3));
        Assert.Contains("entity 3", error.Message);
    }

    [Fact]
    public void Bases_keep_the_world_they_are_set_up_with()
    {
        var service = new KeptService();
        var system = new KeptSystem();
        var views = new ViewEntitySystem();
        // A service receives its world through Init, systems through DoAwake.
        service.Init(_world);
        system.DoAwake(_world);
        views.DoAwake(_world);
        Assert.Same(_world, service.mWorld);
        Assert.Same(_world, system.mWorld);
        Assert.Same(_world, views.mWorld);
        Assert.Empty(views.viewEntityList);
    }

    [Fact]
    public void Snapshot_body_restores_a_fresh_entity_to_the_same_hash_and_dump()
    {
        // Init is not needed here, as the transform exists from construction on.
        var original = new SnapshotEntity { entityId = 12, prefabName = "Ball" };
        original.transformComp!.pos = V(1.5, -2, 0.25);
        original.transformComp.rotate = new FixedQuaternion(0, F(0.6), 0, F(-0.8));
        var writer = new Serializer();
        original.WriteBackup(writer);
        // With the four-letter name this makes 68 bytes.
        Assert.Equal(4 + 4 + 4 + 56, writer.Length); // id, text length and bytes, seven raw 64-bit values

        var restored = new SnapshotEntity();
        var reader = new Deserializer(writer.CopyData());
        restored.ReadBackup(reader);
        // Reading must use up exactly what was written; bytes left over would mean that the two
        // orders have drifted apart.
        Assert.True(reader.IsEnd);

        // Both hashes start from the same index, as a different start alone would change the
        // result.
        int before = 5, after = 5;
        Assert.Equal(original.GetHash(ref before), restored.GetHash(ref after));
        Assert.Equal(10, after); // two own terms, two for the pose, one for the pose's weight
        Assert.Equal(Dump(original), Dump(restored));
    }

    /// <summary>
    /// Each change starts from position (1, 2, 3) and the identity rotation. The first is the
    /// smallest possible step, so a hash that rounded the value would miss it.
    /// </summary>
    public static TheoryData<string, Action<TransformComponent>> PoseChanges => new()
    {
        { "position x by one raw step", t => t.pos.x = FixedPoint.FromRaw(t.pos.x.RawValue + 1) },
        { "position z by a half", t => t.pos.z = F(3.5) },
        { "rotation w", t => t.rotate.W = F(0.5) },
        { "rotation x", t => t.rotate.X = F(0.5) },
    };

    /// <summary>
    /// The text only names the failing case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(PoseChanges))]
    public void Pose_hash_sees_every_component_and_advances_the_index_by_two(string change, Action<TransformComponent> mutate)
    {
        var pose = new TransformComponent { pos = V(1, 2, 3), rotate = FixedQuaternion.Identity };
        var index = 4;
        var before = pose.GetHash(ref index);
        Assert.Equal(6, index);
        mutate(pose);
        // Set back because the first hash moved it to 6; otherwise the index alone could make the
        // hashes differ.
        index = 4;
        Assert.True(before != pose.GetHash(ref index), change);
    }

    [Fact]
    public void Pose_hash_depends_on_the_running_index()
    {
        // The same pose hashed from 0 and from 1 must differ, so a value counts differently
        // according to its place in the snapshot.
        var pose = new TransformComponent { pos = V(1, 2, 3), rotate = FixedQuaternion.Identity };
        int first = 0, second = 1;
        Assert.NotEqual(pose.GetHash(ref first), pose.GetHash(ref second));
    }

    [Fact]
    public void Pose_dump_writes_exact_invariant_decimals_under_any_culture()
    {
        // Halves and quarters have exact binary forms, so their decimals end and can be compared
        // as text.
        var pose = new TransformComponent { pos = V(1.5, -2, 0.25), rotate = new FixedQuaternion(0, F(0.5), 0, F(-0.75)) };
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE"); // writes the minus sign as U+2212
        try
        {
            var sb = new StringBuilder();
            pose.DumpStr(sb, "\t>", 3);
            Assert.Equal("\t>pos:{1.5, -2, 0.25}\n\t>rotate:{ X: 0, Y: 0.5, Z: 0, W: -0.75}\n", sb.ToString());
        }
        finally
        {
            // Restored even when the check fails, since the culture belongs to the thread and
            // would leak into other tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Uses a fixed prefix and tick, so two dumps differ only where the objects do.
    /// </summary>
    private static string Dump(IDumpStr dump)
    {
        var sb = new StringBuilder();
        dump.DumpStr(sb, "\t", 0);
        return sb.ToString();
    }

    private sealed class KeptService : ServiceBase;

    private sealed class KeptSystem : SystemBase;
}
