/*
 * Keeps values ordered by last use by pairing a linked list with a map from value to node, so
 * lookups and moves need no walk. Both structures must change together, which is why additions and
 * removals update the two in the same method.
 */
namespace Game.Resources;

/// <summary>The least-recently-used list: most recent at the head, with a map to find each value's node.</summary>
public sealed class CMapList<T> where T : class
{
    private readonly DoubleLinedList<T> m_DLink = new();
    /// <summary>
    /// Keys are compared by identity, so two equal but distinct objects get separate entries.
    /// </summary>
    private readonly Dictionary<T, DoubleLinkedListNode<T>> m_FindMap = new(ReferenceEqualityComparer.Instance);

    public void Clear()
    {
        // Remove takes the node off the list, so the tail moves forward until it is null.
        while (m_DLink.Tail is not null)
            Remove(m_DLink.Tail.t!);
    }

    public void InsertToHead(T t)
    {
        if (m_FindMap.TryGetValue(t, out var node))
        {
            m_DLink.MoveToHead(node);
            return;
        }
        m_DLink.AddToHeader(t);
        // The list has just put the new node at its head, so Head is the node for this value.
        m_FindMap.Add(t, m_DLink.Head!);
    }

    public void Pop()
    {
        if (m_DLink.Tail is not null)
            Remove(m_DLink.Tail.t!);
    }

    public void Remove(T t)
    {
        if (!m_FindMap.TryGetValue(t, out var node))
            return;
        m_DLink.RemoveNode(node);
        m_FindMap.Remove(t);
    }

    public T? Back() => m_DLink.Tail?.t;

    public int Size() => m_FindMap.Count;

    public bool Find(T t) => m_FindMap.ContainsKey(t);

    public bool Reflesh(T t)
    {
        if (!m_FindMap.TryGetValue(t, out var node))
            return false;
        m_DLink.MoveToHead(node);
        return true;
    }
}
