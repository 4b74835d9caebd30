/*
 * Hands out idle instances from a stack and takes them back, counting those outstanding. Spawn
 * raises the count and Recycle lowers it, so each spawned object should be returned once.
 */
namespace Game.Resources;

/// <summary>A bounded stack of reusable plain objects (capacity 0 or less: unbounded), filled at construction.</summary>
public class ClassObjectPool<T> where T : class, new()
{
    protected readonly Stack<T?> m_Pool = new();
    protected readonly int m_MaxCount;
    protected int m_NoRecycleCount;

    public ClassObjectPool(int maxcount)
    {
        m_MaxCount = maxcount;
        for (var i = 0; i < maxcount; i++)
            m_Pool.Push(new T());
    }

    /// <summary>Instances handed out and not yet returned.</summary>
    public int NoRecycleCount => m_NoRecycleCount;

    public int IdleCount => m_Pool.Count;

    public T? Spawn(bool creatIfPoolEmpty)
    {
        if (m_Pool.Count > 0)
        {
            var obj = m_Pool.Pop() ?? (creatIfPoolEmpty ? new T() : null);
            m_NoRecycleCount++;
            return obj;
        }
        if (!creatIfPoolEmpty)
            return null;
        m_NoRecycleCount++;
        return new T();
    }

    /// <summary>
    /// False for a non-null object means the pool was full and dropped it, yet it still counts as
    /// returned. With capacity 500 and 501 objects spawned, the last one back is refused and the
    /// count still reaches 0.
    /// </summary>
    public bool Recycle(T? obj)
    {
        if (obj is null)
            return false;
        m_NoRecycleCount--;
        if (m_MaxCount > 0 && m_Pool.Count >= m_MaxCount)
            return false;
        m_Pool.Push(obj);
        return true;
    }
}
