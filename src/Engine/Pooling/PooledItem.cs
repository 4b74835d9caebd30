using Engine.Core;

namespace Engine.Pooling;

/// <summary>The instances of one template in a pool: those handed out and those waiting, inactive, for reuse.</summary>
internal sealed class PooledItem(Template template)
{
    public Template Template { get; } = template;
    public List<GameObject> Spawned { get; } = [];
    public List<GameObject> Despawned { get; } = [];

    /// <summary>A waiting instance that is still alive; instances destroyed by others are dropped.</summary>
    public GameObject? TakeWaiting()
    {
        while (Despawned.Count > 0)
        {
            var last = Despawned[^1];
            Despawned.RemoveAt(Despawned.Count - 1);
            if (last.IsAlive)
                return last;
        }
        return null;
    }
}
