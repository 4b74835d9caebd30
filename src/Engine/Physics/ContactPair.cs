using Engine.Core;

namespace Engine.Physics;

/// <summary>Two colliders that touch (or a trigger and what is inside it), with the records handed to
/// each side's callbacks. Pairs are kept in the order of their colliders' creation.</summary>
internal sealed class ContactPair
{
    public ContactPair(long key, Collider a, Collider b, bool isTrigger)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
        BodyObjectA = a.Proxy?.Owner?.GameObject;
        BodyObjectB = b.Proxy?.Owner?.GameObject;
        if (!isTrigger)
        {
            ForA = new Collision(a, b);
            ForB = new Collision(b, a);
        }
    }

    public long Key { get; }
    public Collider A { get; }
    public Collider B { get; }
    public bool IsTrigger { get; }

    // Kept from the start so that an exit still reaches a body whose collider has gone.
    public GameObject? BodyObjectA { get; }
    public GameObject? BodyObjectB { get; }

    public Collision? ForA { get; }
    public Collision? ForB { get; }

    public bool WasTouching { get; set; }
    public bool IsTouching { get; set; }

    public static long KeyOf(Collider a, Collider b) =>
        a.Order < b.Order ? ((long)a.Order << 32) | (uint)b.Order : ((long)b.Order << 32) | (uint)a.Order;
}
