using FixedMath;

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

    /// <summary>The solver's accumulated impulse per contact, in contact order; the next step starts from them.</summary>
    internal List<ContactImpulse> Impulses { get; } = new(4);

    // Manifolds are pooled by the space and refilled every step.
    internal void Reset(Collidable a, Collidable b, CollisionRule rule)
    {
        A = a;
        B = b;
        Rule = rule;
        ContactList.Clear();
        Impulses.Clear();
    }

    /// <summary>
    /// Gives each contact the impulse of the nearest untaken contact of the same pair in the previous step,
    /// within <paramref name="reachSquared"/>; contacts and candidates are visited in their order, so ties go to the first.
    /// </summary>
    internal void InheritImpulses(ContactManifold? previous, FixedPoint reachSquared)
    {
        Impulses.Clear();
        int taken = 0; // bit per previous contact
        foreach (Contact contact in ContactList)
        {
            ContactImpulse inherited = default;
            if (previous is not null)
            {
                int pick = -1;
                FixedPoint nearest = reachSquared;
                for (int k = 0; k < previous.ContactList.Count && k < 32; k++)
                {
                    if ((taken & (1 << k)) != 0) continue;
                    FixedPoint distance = (previous.ContactList[k].Position - contact.Position).LengthSquared();
                    if (distance < nearest)
                    {
                        nearest = distance;
                        pick = k;
                    }
                }
                if (pick >= 0)
                {
                    taken |= 1 << pick;
                    inherited = previous.Impulses[pick];
                }
            }
            Impulses.Add(inherited);
        }
    }
}

/// <summary>A contact's accumulated normal impulse and its friction impulse as a world vector.</summary>
internal readonly record struct ContactImpulse(FixedPoint Normal, FixedVector3 Friction);
