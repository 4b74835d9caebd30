/*
 * Links pooled nodes into a list with direct access to both ends. Adding a value takes a node from
 * the pool through NewNode, and RemoveNode unlinks it, clears it and gives it back. The caller may
 * keep nodes for later moves or removal, but must forget a node once it is removed, because the
 * pool can hand it out again.
 */
namespace Game.Resources;

public sealed class DoubleLinkedListNode<T> where T : class
{
    public DoubleLinkedListNode<T>? prev;
    public DoubleLinkedListNode<T>? next;
    public T? t;
}

/// <summary>A doubly linked list whose nodes come from a pool of 500.</summary>
public sealed class DoubleLinedList<T> where T : class
{
    private readonly ClassObjectPool<DoubleLinkedListNode<T>> m_DoubleLinkNodePool =
        ObjectManager.Instance.GetOrCreatClassPool<DoubleLinkedListNode<T>>(500);

    public DoubleLinkedListNode<T>? Head;
    public DoubleLinkedListNode<T>? Tail;
    private int m_Count;

    public int Count => m_Count;

    public DoubleLinkedListNode<T>? AddToHeader(T? t) => AddToHeader(NewNode(t));

    /// <summary>
    /// Expects a node that is in no list: with an empty list, next is left as it came, and NewNode
    /// has already cleared it.
    /// </summary>
    public DoubleLinkedListNode<T>? AddToHeader(DoubleLinkedListNode<T>? node)
    {
        if (node is null)
            return null;
        node.prev = null;
        if (Head is null)
            Head = Tail = node;
        else
        {
            node.next = Head;
            Head.prev = node;
            Head = node;
        }
        m_Count++;
        return Head;
    }

    public DoubleLinkedListNode<T>? AddToTail(T? t) => AddToTail(NewNode(t));

    public DoubleLinkedListNode<T>? AddToTail(DoubleLinkedListNode<T>? node)
    {
        if (node is null)
            return null;
        node.next = null;
        if (Tail is null)
            Head = Tail = node;
        else
        {
            node.prev = Tail;
            Tail.next = node;
            Tail = node;
        }
        m_Count++;
        return Tail;
    }

    /// <summary>A pooled node holding the value, linked to nothing.</summary>
    private DoubleLinkedListNode<T> NewNode(T? t)
    {
        // Passing true makes the pool create a node when it is empty, so the result is not null.
        var node = m_DoubleLinkNodePool.Spawn(true)!;
        node.next = null;
        node.prev = null;
        node.t = t;
        return node;
    }

    /// <summary>
    /// The node must belong to this list, which is not checked. The ends move first, while the
    /// node's own links are still intact.
    /// </summary>
    public void RemoveNode(DoubleLinkedListNode<T>? node)
    {
        if (node is null)
            return;
        if (node == Head)
            Head = node.next;
        if (node == Tail)
            Tail = node.prev;
        if (node.prev is not null)
            node.prev.next = node.next;
        if (node.next is not null)
            node.next.prev = node.prev;
        // Clearing before recycling keeps an idle node from holding on to the value or its former
        // neighbours.
        node.next = node.prev = null;
        node.t = null;
        m_DoubleLinkNodePool.Recycle(node);
        m_Count--;
    }

    public void MoveToHead(DoubleLinkedListNode<T>? node)
    {
        if (node is null || node == Head)
            return;
        // A node that is not the head and has no neighbours is not linked here, so it is left
        // alone.
        if (node.prev is null && node.next is null)
            return;
        // With A, B, C and C moved: Tail becomes B, B.next becomes null, then C is linked before
        // A, giving C, A, B. The count does not change.
        if (node == Tail)
            Tail = node.prev;
        if (node.prev is not null)
            node.prev.next = node.next;
        if (node.next is not null)
            node.next.prev = node.prev;
        node.prev = null;
        node.next = Head;
        Head!.prev = node;
        Head = node;
        if (Tail is null)
            Tail = Head;
    }
}
