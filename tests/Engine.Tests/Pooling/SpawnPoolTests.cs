/*
 * Checks object pooling end to end: templates go into a pool, instances are spawned, despawned and
 * spawned again, and the returned transforms are compared by reference to tell reuse from a new
 * copy. Effect builds the template and Pool puts it on a freshly named object, whose name then
 * serves as the key for SpawnPools.TryGet. Tests that destroy something call the host's Step
 * before looking at the result, so that the destruction has been processed by then.
 */
using System.Numerics;
using Engine.Core;
using Engine.Pooling;
using Engine.Tests.Core;

namespace Engine.Tests.Pooling;

public class SpawnPoolTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The journal is static and outlives a test, while xUnit builds a new instance of this class
    /// per test, so it is emptied here.
    /// </summary>
    public SpawnPoolTests() => Recorder.Journal.Clear();

    private static Template Effect(string name = "tx_hit_01")
    {
        // The scale of 2 and the Spark child are marks that the reuse test looks for in spawned
        // copies. The source is destroyed once captured, so a template has to work without it.
        var source = new GameObject(name);
        source.Transform.LocalScale = new Vector3(2);
        new GameObject("Spark").Transform.SetParent(source.Transform);
        var template = Template.FromObject(source);
        source.Destroy();
        return template;
    }

    private static SpawnPool Pool(string name, params Template[] templates)
    {
        var pool = new GameObject(name).AddComponent<SpawnPool>();
        foreach (var t in templates)
            pool.Add(t);
        return pool;
    }

    [Fact]
    public void Despawned_instance_waits_inactive_under_the_pool_and_is_reused()
    {
        var pool = Pool("GamePSPool", Effect());
        Assert.True(SpawnPools.TryGet("GamePSPool", out var found));
        Assert.Same(pool, found);

        var target = new GameObject("Player0").Transform;
        var first = pool.Spawn("tx_hit_01", new Vector3(1, 2, 3), Quaternion.Identity, target)!;
        Assert.Same(target, first.Parent);
        Assert.Equal(new Vector3(1, 2, 3), first.Position);
        Assert.True(first.GameObject.ActiveInHierarchy);
        first.LocalScale = new Vector3(4);

        Assert.True(pool.Despawn(first));
        // Despawning an instance that is already waiting still reports success and leaves it in
        // the pool.
        Assert.True(pool.Despawn(first));
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(pool.Root, first.Parent);
        Assert.False(pool.IsSpawned(first));

        var second = pool.Spawn("tx_hit_01")!;
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveInHierarchy);
        Assert.Same(pool.Root, second.Parent);
        // The caller had set the scale to 4; reuse must bring back the template's 2.
        Assert.Equal(new Vector3(2), second.LocalScale);

        // The only pooled instance is out at this point, so the pool has to build another one,
        // child included.
        var third = pool.Spawn("tx_hit_01")!;
        Assert.NotSame(second, third);
        Assert.Equal("Spark", third.GetChild(0).Name);
    }

    [Fact]
    public void Unknown_items_and_foreign_objects_are_refused()
    {
        var pool = Pool("GameItemPool", Effect("zhadan_zaw_001"));
        Assert.Null(pool.Spawn("zhadan2_zaw_001"));
        Assert.False(pool.Despawn(new GameObject("stranger").Transform));
        Assert.False(SpawnPools.TryGet("UIItemPool", out _));
    }

    [Fact]
    public void Instance_destroyed_by_someone_else_is_not_handed_out_again()
    {
        var pool = Pool("GamePSPool", Effect());
        var first = pool.Spawn("tx_hit_01")!;
        pool.Despawn(first);
        first.GameObject.Destroy();
        _host.Step();

        var next = pool.Spawn("tx_hit_01")!;
        Assert.NotSame(first, next);
        Assert.True(next.GameObject.IsAlive);
    }

    [Fact]
    public void Reused_instance_is_enabled_again_after_it_is_placed()
    {
        var source = new GameObject("Bomb");
        source.AddComponent<Recorder>();
        var template = Template.FromObject(source);
        source.Destroy();
        var pool = Pool("GameItemPool", template);

        var bomb = pool.Spawn("Bomb")!;
        pool.Despawn(bomb);
        // Drops what the first spawn and the despawn recorded, so the journal below holds the
        // reuse alone.
        Recorder.Journal.Clear();
        pool.Spawn("Bomb", new Vector3(0, 0, -2), Quaternion.Identity);
        Assert.Equal(["Bomb:enable"], Recorder.Journal);
        Assert.Equal(new Vector3(0, 0, -2), bomb.Position);
    }

    [Fact]
    public void Destroyed_pool_is_no_longer_found()
    {
        var pool = Pool("GamePSPool", Effect());
        pool.GameObject.Destroy();
        _host.Step();
        Assert.False(SpawnPools.TryGet("GamePSPool", out _));
    }
}
