using System.Runtime.CompilerServices;
using FixedMath;

namespace FixedPhysics.Collision;

/// <summary>
/// A box against a sphere or capsule core, by the box's signed distance field in the box's frame. Along a
/// segment that distance is convex, so a golden-section search finds its minimum; the segment's ends are
/// added so a capsule lying on a face rests on two points.
/// </summary>
internal static class BoxCoreContacts
{
    private const int SearchSteps = 30;
    private static readonly FixedPoint InverseGolden = FixedPoint.FromRaw(2654435769); // (sqrt(5) - 1) / 2
    private static readonly FixedPoint MergeDistanceSquared = FixedPoint.FromRaw(429497); // 0.01^2

    /// <summary>Contacts with normals from the box toward the core.</summary>
    internal static FixedPoint Collide(FixedVector3 halfExtents, FixedRigidTransform box, in Core core,
        FixedPoint margin, List<Contact>? contacts) =>
        Collide(halfExtents, box.Position, FixedMatrix3x3.CreateFromQuaternion(box.Orientation), core, margin, contacts);

    /// <summary>As above, with the box's rotation matrix already worked out.</summary>
    internal static FixedPoint Collide(FixedVector3 halfExtents, FixedVector3 boxPosition, in FixedMatrix3x3 m, in Core core,
        FixedPoint margin, List<Contact>? contacts)
    {
        FixedVector3 start = FixedMatrix3x3.TransformTranspose(core.Start - boxPosition, m);
        FixedVector3 end = FixedMatrix3x3.TransformTranspose(core.End - boxPosition, m);

        FixedPoint best = start == end ? 0 : Minimum(halfExtents, start, end);
        FixedVector3 deepest = start + (end - start) * best;
        FixedPoint separation = SignedDistance(halfExtents, deepest) - core.Radius;
        if (contacts is null || separation > margin) return separation;

        AddContact(halfExtents, deepest, core.Radius, margin, m, boxPosition, contacts);
        if (start != end)
        {
            AddContact(halfExtents, start, core.Radius, margin, m, boxPosition, contacts);
            AddContact(halfExtents, end, core.Radius, margin, m, boxPosition, contacts);
        }
        return separation;
    }

    // Where the search ends whenever the distance key never falls along the segment: each comparison then keeps
    // the lower end, so the search takes the same steps for every such segment (null if its probes ever cross).
    private static readonly FixedPoint? RisingKeyResult = LowerEndPath();

    /// <summary>
    /// The search's parameter: taken from its fixed path when the key provably never falls along the segment, and
    /// searched on one axis alone when the segment stays outside one slab of the box and inside the other two.
    /// </summary>
    internal static FixedPoint Minimum(FixedVector3 h, FixedVector3 start, FixedVector3 end)
    {
        FixedVector3 along = end - start;
        if (RisingKeyResult is { } fixedResult && KeyNeverFalls(h, start, along)) return fixedResult;
        return OutsideOneSlab(h, start, along, out int axis)
            ? Search(new OneAxisKey(h[axis], start[axis], along[axis]))
            : Search(new BoxKey(h, start, along));
    }

    internal static FixedPoint Search(FixedVector3 h, FixedVector3 start, FixedVector3 end) => Search(new BoxKey(h, start, end - start));

    private static FixedPoint Search<TKey>(TKey key) where TKey : struct, ISegmentKey
    {
        FixedPoint low = 0, high = 1;
        FixedPoint left = high - (high - low) * InverseGolden, right = low + (high - low) * InverseGolden;
        FixedPoint leftValue = key.At(left);
        FixedPoint rightValue = key.At(right);
        for (int i = 0; i < SearchSteps; i++)
        {
            if (leftValue <= rightValue)
            {
                high = right;
                right = left;
                rightValue = leftValue;
                left = high - (high - low) * InverseGolden;
                leftValue = key.At(left);
            }
            else
            {
                low = left;
                left = right;
                leftValue = rightValue;
                right = low + (high - low) * InverseGolden;
                rightValue = key.At(right);
            }
        }
        return (low + high) / 2;
    }

    // The distance key at start + along * t.
    private interface ISegmentKey
    {
        FixedPoint At(FixedPoint t);
    }

    private readonly struct BoxKey(FixedVector3 h, FixedVector3 start, FixedVector3 along) : ISegmentKey
    {
        public FixedPoint At(FixedPoint t) => DistanceKey(h, start + along * t);
    }

    // Outside one axis's slab and inside the other two, the key is that axis's outside distance squared: the other
    // axes add exact zeros.
    private readonly struct OneAxisKey(FixedPoint h, FixedPoint start, FixedPoint along) : ISegmentKey
    {
        public FixedPoint At(FixedPoint t)
        {
            FixedPoint q = FixedPoint.Abs(start + along * t) - h;
            return q * q;
        }
    }

    // Both ends outside the same face of one axis and within the slab of the other two axes; each point of the
    // segment lies between its ends, so the whole segment does too.
    internal static bool OutsideOneSlab(FixedVector3 h, FixedVector3 start, FixedVector3 along, out int outsideAxis)
    {
        FixedVector3 end = start + along;
        outsideAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            FixedPoint s = start[axis], e = end[axis];
            FixedPoint startOutside = FixedPoint.Abs(s) - h[axis], endOutside = FixedPoint.Abs(e) - h[axis];
            if (startOutside <= 0 && endOutside <= 0) continue;
            if (outsideAxis >= 0 || startOutside <= 0 || endOutside <= 0 || (s.RV < 0) != (e.RV < 0)) return false;
            outsideAxis = axis;
        }
        return outsideAxis >= 0;
    }

    // The search with every comparison keeping the lower end. A probe pair with left above right would make that
    // depend on the key after all.
    private static FixedPoint? LowerEndPath()
    {
        FixedPoint low = 0, high = 1;
        FixedPoint left = high - (high - low) * InverseGolden, right = low + (high - low) * InverseGolden;
        for (int i = 0; i < SearchSteps; i++)
        {
            if (left > right) return null;
            high = right;
            right = left;
            left = high - (high - low) * InverseGolden;
        }
        return (low + high) / 2;
    }

    // The key at start + along * t, for t in [0, 1], never falls as t grows when each axis either moves away from
    // the box's middle plane (|p| never falls) or stays within the box's slab, and, if any axis does the latter,
    // some axis starts outside its slab and moves away (so the point is outside throughout and a slab axis adds
    // nothing). Each point lies between the segment's ends, as the exact products and sums keep their order.
    internal static bool KeyNeverFalls(FixedVector3 h, FixedVector3 start, FixedVector3 along)
    {
        FixedVector3 end = start + along;
        bool allMoveAway = true, outsideThroughout = false;
        for (int axis = 0; axis < 3; axis++)
        {
            FixedPoint s = start[axis], a = along[axis];
            FixedPoint startOutside = FixedPoint.Abs(s) - h[axis];
            if (a.RV == 0 || (a.RV > 0 ? s.RV >= 0 : s.RV <= 0))
            {
                outsideThroughout |= startOutside > 0;
                continue;
            }
            allMoveAway = false;
            if (startOutside > 0 || FixedPoint.Abs(end[axis]) - h[axis] > 0) return false;
        }
        return allMoveAway || outsideThroughout;
    }

    // Orders points as their signed distance does, without a square root: the squared distance outside,
    // minus the squared depth inside.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static FixedPoint DistanceKey(FixedVector3 h, FixedVector3 p)
    {
        FixedPoint qx = FixedPoint.Abs(p.x) - h.x, qy = FixedPoint.Abs(p.y) - h.y, qz = FixedPoint.Abs(p.z) - h.z;
        FixedPoint inside = FixedPoint.Max(qx, FixedPoint.Max(qy, qz));
        if (inside <= 0) return -(inside * inside);
        FixedPoint ox = FixedPoint.Max(qx, 0), oy = FixedPoint.Max(qy, 0), oz = FixedPoint.Max(qz, 0);
        return ox * ox + oy * oy + oz * oz;
    }

    // Negative inside the box: minus the distance to the nearest face.
    internal static FixedPoint SignedDistance(FixedVector3 h, FixedVector3 p)
    {
        FixedPoint qx = FixedPoint.Abs(p.x) - h.x, qy = FixedPoint.Abs(p.y) - h.y, qz = FixedPoint.Abs(p.z) - h.z;
        var outside = new FixedVector3(FixedPoint.Max(qx, 0), FixedPoint.Max(qy, 0), FixedPoint.Max(qz, 0));
        return outside.Length() + FixedPoint.Min(FixedPoint.Max(qx, FixedPoint.Max(qy, qz)), 0);
    }

    private static void AddContact(FixedVector3 h, FixedVector3 p, FixedPoint radius, FixedPoint margin,
        FixedMatrix3x3 m, FixedVector3 origin, List<Contact> contacts)
    {
        if (contacts.Count >= 4) return;
        FixedVector3 clamped = new(FixedPoint.Clamp(p.x, -h.x, h.x), FixedPoint.Clamp(p.y, -h.y, h.y), FixedPoint.Clamp(p.z, -h.z, h.z));
        FixedVector3 surface, normal;
        FixedPoint distance;
        if (clamped != p)
        {
            FixedVector3 offset = p - clamped;
            distance = offset.Length();
            if (-(radius - distance) > margin) return; // beyond the margin, as tested below: the direction is not needed
            surface = clamped;
            normal = offset / distance;
        }
        else
        {
            // Inside: leave through the nearest face.
            int axis = 0;
            FixedPoint nearest = FixedPoint.Abs(p.x) - h.x;
            for (int i = 1; i < 3; i++)
            {
                FixedPoint q = FixedPoint.Abs(p[i]) - h[i];
                if (q > nearest)
                {
                    nearest = q;
                    axis = i;
                }
            }
            distance = nearest;
            FixedPoint sign = p[axis] < 0 ? -1 : 1;
            normal = default;
            normal[axis] = sign;
            surface = p;
            surface[axis] = sign * h[axis];
        }
        FixedPoint depth = radius - distance;
        if (-depth > margin) return;
        FixedVector3 local = (surface + p - normal * radius) / 2;
        FixedVector3 position = FixedMatrix3x3.Transform(local, m) + origin;
        foreach (Contact kept in contacts)
            if ((kept.Position - position).LengthSquared() < MergeDistanceSquared) return;
        contacts.Add(new Contact(position, FixedMatrix3x3.Transform(normal, m), depth));
    }
}
