using FixedMath;

namespace FixedPhysics.Collision;

/// <summary>
/// Spheres and capsules as a segment core (a point for a sphere) swollen by a radius; every pair of them
/// is a pair of closest points between the cores.
/// </summary>
internal static class CoreContacts
{
    // Candidates closer than this to a kept contact are the same contact.
    private static readonly FixedPoint MergeDistanceSquared = FixedPoint.FromRaw(429497); // 0.01^2

    internal static FixedPoint Collide(in Core a, in Core b, FixedPoint margin, List<Contact>? contacts)
    {
        (FixedVector3 onA, FixedVector3 onB) = Segments.ClosestPoints(a.Start, a.End, b.Start, b.End);
        FixedPoint separation = Add(onA, onB, a.Radius, b.Radius, margin, contacts, FixedVector3.Zero);
        if (contacts is null || separation > margin) return separation;
        // Lying side by side, a single closest pair would let the capsules roll about it: add the ends.
        FixedVector3 fallback = contacts.Count > 0 ? contacts[^1].Normal : FixedVector3.UnitY;
        if (a.Start != a.End)
        {
            Add(a.Start, Segments.ClosestPoint(a.Start, b.Start, b.End), a.Radius, b.Radius, margin, contacts, fallback);
            Add(a.End, Segments.ClosestPoint(a.End, b.Start, b.End), a.Radius, b.Radius, margin, contacts, fallback);
        }
        if (b.Start != b.End)
        {
            Add(Segments.ClosestPoint(b.Start, a.Start, a.End), b.Start, a.Radius, b.Radius, margin, contacts, fallback);
            Add(Segments.ClosestPoint(b.End, a.Start, a.End), b.End, a.Radius, b.Radius, margin, contacts, fallback);
        }
        return separation;
    }

    private static FixedPoint Add(FixedVector3 onA, FixedVector3 onB, FixedPoint radiusA, FixedPoint radiusB,
        FixedPoint margin, List<Contact>? contacts, FixedVector3 fallbackNormal)
    {
        FixedVector3 offset = onB - onA;
        FixedPoint distance = offset.Length();
        FixedPoint separation = distance - radiusA - radiusB;
        if (contacts is null || separation > margin || contacts.Count >= 4) return separation;
        FixedVector3 normal = distance.RV == 0
            ? (fallbackNormal == FixedVector3.Zero ? FixedVector3.UnitY : fallbackNormal)
            : offset / distance;
        // Midway between the two surfaces.
        FixedVector3 position = onA + normal * ((distance + radiusA - radiusB) / 2);
        foreach (Contact kept in contacts)
            if ((kept.Position - position).LengthSquared() < MergeDistanceSquared) return separation;
        contacts.Add(new Contact(position, normal, -separation));
        return separation;
    }
}

/// <summary>A segment core with its radius, in world space.</summary>
internal readonly record struct Core(FixedVector3 Start, FixedVector3 End, FixedPoint Radius);
