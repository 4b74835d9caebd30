using Engine.Core;

namespace Engine.Pooling;

/// <summary>The loop's spawn pools by name. A pool joins when it is created and leaves when destroyed;
/// of two pools with one name the newer is found.</summary>
public sealed class SpawnPools
{
    private readonly Dictionary<string, SpawnPool> _pools = [];

    public static SpawnPools Current => EngineLoop.Current.Service<SpawnPools>();

    public static bool TryGet(string poolName, out SpawnPool pool)
    {
        var found = Current._pools.TryGetValue(poolName, out var p) && p.IsAlive;
        pool = p!;
        return found;
    }

    internal void Register(SpawnPool pool) => _pools[pool.PoolName] = pool;

    internal void Unregister(SpawnPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var current) && current == pool)
            _pools.Remove(pool.PoolName);
    }
}
