namespace FixedPhysics.Collision;

/// <summary>The contacts of one pair in the last step, with the rule the pair was formed under; valid until the next step.</summary>
public sealed class ContactManifold
{
    internal ContactManifold(Collidable a, Collidable b, CollisionRule rule) => Reset(a, b, rule);

    public Collidable A { get; private set; } = null!;
    public Collidable B { get; private set; } = null!;
    public CollisionRule Rule { get; private set; }
    public IReadOnlyList<Contact> Contacts => ContactList;

    internal List<Contact> ContactList { get; } = new(4);

    // Manifolds are pooled by the space and refilled every step.
    internal void Reset(Collidable a, Collidable b, CollisionRule rule)
    {
        A = a;
        B = b;
        Rule = rule;
        ContactList.Clear();
    }
}
