/*
 * Measures how far two oriented boxes are apart or overlap, and on request appends contact points
 * for them. Collide tries the face axes of A, then those of B, then the edge cross products, and
 * remembers the winning axis with a normal from A toward B. A face winner goes to FaceContacts,
 * which clips in the reference box's frame and lets Reduce thin the result; an edge winner goes to
 * EdgeContact, which adds one point. Half extents and poses come in as values, and the contact
 * list is the only thing changed.
 */
using FixedMath;

namespace FixedPhysics.Collision;

/// <summary>
/// Box against box by the separating-axis test over the 15 axes; face contacts clip the incident face
/// against the reference face (up to four points kept), edge contacts use the closest points of the two edges.
/// </summary>
internal static class BoxBoxContacts
{
    // A later axis wins only when it separates clearly more, so resting stacks keep their face axis.
    private static readonly FixedPoint FaceTolerance = FixedPoint.FromRaw(4294967); // 0.001
    /// <summary>
    /// Wider than the face tolerance: an edge axis yields a single point where a face can yield
    /// four, so it has to win by more.
    /// </summary>
    private static readonly FixedPoint EdgeTolerance = FixedPoint.FromRaw(42949673); // 0.01
    private static readonly FixedPoint MinimumEdgeAxis = FixedPoint.FromRaw(4294967); // 0.001: near-parallel edges give no axis

    /// <summary>
    /// Tells which indices are meaningful: FaceA uses bestI, FaceB uses bestJ and Edges uses both.
    /// </summary>
    private enum Feature { FaceA, FaceB, Edges }

    /// <summary>
    /// Returns the largest separation over the tested axes, negative when the boxes overlap. This
    /// can be less than the true distance: aligned boxes with gaps of 3 and 4 on two axes return 4,
    /// not 5. With null contacts only this number is worked out; otherwise points are appended and
    /// existing entries stay.
    /// </summary>
    internal static FixedPoint Collide(FixedVector3 hA, FixedRigidTransform poseA, FixedVector3 hB, FixedRigidTransform poseB,
        FixedPoint margin, List<Contact>? contacts)
    {
        FixedMatrix3x3 mA = FixedMatrix3x3.CreateFromQuaternion(poseA.Orientation);
        FixedMatrix3x3 mB = FixedMatrix3x3.CreateFromQuaternion(poseB.Orientation);
        // The matrix rows are the box's own axes in world space.
        Span<FixedVector3> a = [mA.Row1, mA.Row2, mA.Row3];
        Span<FixedVector3> b = [mB.Row1, mB.Row2, mB.Row3];
        FixedVector3 d = poseB.Position - poseA.Position;
        Span<FixedPoint> absDot = stackalloc FixedPoint[9]; // |a_i . b_j| at i * 3 + j
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                absDot[i * 3 + j] = FixedPoint.Abs(FixedVector3.Dot(a[i], b[j]));

        // maximum is the plain largest separation and is what gets returned; best lags behind it
        // by the tolerances and only selects the contact feature.
        FixedPoint maximum = FixedPoint.MinValue, best = FixedPoint.MinValue;
        Feature feature = Feature.FaceA;
        int bestI = 0, bestJ = 0;
        FixedVector3 bestNormal = FixedVector3.UnitY;

        for (int i = 0; i < 3; i++)
        {
            FixedPoint along = FixedVector3.Dot(d, a[i]);
            // Centre distance along the axis minus both boxes' half widths on it. Aligned boxes
            // with half extents of 1 and centres 1.9 apart give 1.9 - 1 - 1 = -0.1.
            FixedPoint separation = FixedPoint.Abs(along) - hA[i] - (hB.x * absDot[i * 3] + hB.y * absDot[i * 3 + 1] + hB.z * absDot[i * 3 + 2]);
            maximum = FixedPoint.Max(maximum, separation);
            if (separation > best)
            {
                best = separation;
                bestI = i;
                bestNormal = along < 0 ? -a[i] : a[i];
            }
        }
        for (int j = 0; j < 3; j++)
        {
            FixedPoint along = FixedVector3.Dot(d, b[j]);
            FixedPoint separation = FixedPoint.Abs(along) - hB[j] - (hA.x * absDot[j] + hA.y * absDot[3 + j] + hA.z * absDot[6 + j]);
            maximum = FixedPoint.Max(maximum, separation);
            // Equal separations, as between aligned boxes of the same size, stay with A's face.
            if (separation > best + FaceTolerance)
            {
                best = separation;
                feature = Feature.FaceB;
                bestJ = j;
                bestNormal = along < 0 ? -b[j] : b[j];
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                FixedVector3 axis = FixedVector3.Cross(a[i], b[j]);
                FixedPoint length = axis.Length();
                if (length < MinimumEdgeAxis) continue;
                // Without unit length the separation would be scaled by the sine of the angle
                // between the edges and could not be compared with the face axes.
                axis /= length;
                FixedPoint along = FixedVector3.Dot(d, axis);
                FixedPoint separation = FixedPoint.Abs(along) - Radius(hA, a, axis) - Radius(hB, b, axis);
                maximum = FixedPoint.Max(maximum, separation);
                // With a best face at -0.05, an edge axis at -0.045 raises maximum but does not
                // win, as it would need more than -0.04.
                if (separation > best + EdgeTolerance)
                {
                    best = separation;
                    feature = Feature.Edges;
                    bestI = i;
                    bestJ = j;
                    bestNormal = along < 0 ? -axis : axis;
                }
            }
        }

        if (contacts is null || best > margin) return maximum;
        switch (feature)
        {
            case Feature.FaceA:
                FaceContacts(hA, mA, poseA.Position, bestI, bestNormal, hB, b, poseB.Position, margin, false, contacts);
                break;
            case Feature.FaceB:
                // B is the reference here, so the normal is negated to point from B to A; the true
                // flag makes FaceContacts turn it back for the stored contacts.
                FaceContacts(hB, mB, poseB.Position, bestJ, -bestNormal, hA, a, poseA.Position, margin, true, contacts);
                break;
            default:
                EdgeContact(hA, a, poseA.Position, bestI, hB, b, poseB.Position, bestJ, bestNormal, best, contacts);
                break;
        }
        return maximum;
    }

    /// <summary>
    /// Half the box's width along direction, which must have unit length.
    /// </summary>
    private static FixedPoint Radius(FixedVector3 h, ReadOnlySpan<FixedVector3> axes, FixedVector3 direction) =>
        h.x * FixedPoint.Abs(FixedVector3.Dot(axes[0], direction)) +
        h.y * FixedPoint.Abs(FixedVector3.Dot(axes[1], direction)) +
        h.z * FixedPoint.Abs(FixedVector3.Dot(axes[2], direction));

    // normal points from the reference box toward the incident box.
    private static void FaceContacts(FixedVector3 hRef, FixedMatrix3x3 mRef, FixedVector3 cRef, int axis, FixedVector3 normal,
        FixedVector3 hInc, ReadOnlySpan<FixedVector3> inc, FixedVector3 cInc, FixedPoint margin, bool referenceIsB, List<Contact> contacts)
    {
        // Tells whether the reference face is on the positive or negative side of its axis.
        FixedPoint sign = FixedVector3.Dot(normal, axis == 0 ? mRef.Row1 : axis == 1 ? mRef.Row2 : mRef.Row3) < 0 ? -1 : 1;

        // The incident face is the one most against the reference normal.
        int faceAxis = 0;
        FixedPoint most = FixedPoint.MinValue;
        for (int m = 0; m < 3; m++)
        {
            FixedPoint dot = FixedPoint.Abs(FixedVector3.Dot(inc[m], normal));
            if (dot > most)
            {
                most = dot;
                faceAxis = m;
            }
        }
        // Picks, of the two faces on that axis, the one whose outward side looks back at the
        // reference box.
        FixedPoint side = FixedVector3.Dot(inc[faceAxis], normal) > 0 ? -1 : 1;
        int u = (faceAxis + 1) % 3, v = (faceAxis + 2) % 3;
        FixedVector3 center = cInc + inc[faceAxis] * (side * hInc[faceAxis]);
        FixedVector3 du = inc[u] * hInc[u], dv = inc[v] * hInc[v];

        // Each clip can add one corner to a convex polygon, so four corners and four clips give at
        // most eight.
        Span<FixedVector3> polygon = stackalloc FixedVector3[16];
        Span<FixedVector3> scratch = stackalloc FixedVector3[16];
        // The corners go round the face in order, because Clip treats neighbours as joined by an
        // edge.
        polygon[0] = ToLocal(center + du + dv, mRef, cRef);
        polygon[1] = ToLocal(center - du + dv, mRef, cRef);
        polygon[2] = ToLocal(center - du - dv, mRef, cRef);
        polygon[3] = ToLocal(center + du - dv, mRef, cRef);
        int count = 4;
        for (int k = 1; k <= 2 && count > 0; k++)
        {
            // Only the two axes across the reference face are clipped. The paired calls go to
            // scratch and back, so the result ends in polygon.
            int clipAxis = (axis + k) % 3;
            count = Clip(polygon, count, scratch, clipAxis, 1, hRef[clipAxis]);
            count = Clip(scratch, count, polygon, clipAxis, -1, hRef[clipAxis]);
        }

        Span<Contact> found = stackalloc Contact[16];
        int foundCount = 0;
        FixedVector3 contactNormal = referenceIsB ? -normal : normal;
        for (int i = 0; i < count; i++)
        {
            FixedVector3 p = polygon[i];
            // Height above the reference face; negative means penetration.
            FixedPoint outside = sign * p[axis] - hRef[axis];
            if (outside > margin) continue;
            FixedVector3 local = p;
            // Puts the contact halfway between the point and the face. With sign 1, half extent 1
            // and p at 0.8, outside is -0.2, the contact lies at 0.9 and its depth is 0.2.
            local[axis] = p[axis] - sign * outside / 2;
            found[foundCount++] = new Contact(FixedMatrix3x3.Transform(local, mRef) + cRef, contactNormal, -outside);
        }
        Reduce(found[..foundCount], contacts);
    }

    private static FixedVector3 ToLocal(FixedVector3 world, FixedMatrix3x3 m, FixedVector3 origin) =>
        FixedMatrix3x3.TransformTranspose(world - origin, m);

    // Keeps the part of the polygon where direction * p[axis] <= limit (Sutherland-Hodgman).
    private static int Clip(ReadOnlySpan<FixedVector3> input, int count, Span<FixedVector3> output, int axis, FixedPoint direction, FixedPoint limit)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            FixedVector3 current = input[i], next = input[(i + 1) % count];
            FixedPoint dc = direction * current[axis] - limit, dn = direction * next[axis] - limit;
            if (dc <= 0) output[written++] = current;
            // Strictly opposite signs keep the divisor from being zero and a corner on the plane
            // from being written twice. With limit 1, going from 0 to 4 gives dc = -1, dn = 3 and
            // a fraction of 0.25, which lands on 1.
            if ((dc < 0 && dn > 0) || (dc > 0 && dn < 0))
                output[written++] = current + (next - current) * (dc / (dc - dn));
        }
        return written;
    }

    // At most four points: the deepest, then each time the one farthest from those already kept.
    private static void Reduce(ReadOnlySpan<Contact> found, List<Contact> contacts)
    {
        if (found.Length <= 4)
        {
            foreach (Contact c in found) contacts.Add(c);
            return;
        }
        Span<bool> taken = stackalloc bool[found.Length];
        int deepest = 0;
        for (int i = 1; i < found.Length; i++)
            if (found[i].Depth > found[deepest].Depth) deepest = i;
        taken[deepest] = true;
        contacts.Add(found[deepest]);
        // The list may already hold other contacts, so distances are measured only to those added
        // from here on.
        int start = contacts.Count - 1;
        while (contacts.Count - start < 4)
        {
            int pick = -1;
            FixedPoint farthest = FixedPoint.MinValue;
            for (int i = 0; i < found.Length; i++)
            {
                if (taken[i]) continue;
                // A candidate's score is its distance to the closest kept point. Scores are never
                // negative and more than four points were found, so pick is always set.
                FixedPoint nearest = FixedPoint.MaxValue;
                for (int k = start; k < contacts.Count; k++)
                    nearest = FixedPoint.Min(nearest, (contacts[k].Position - found[i].Position).LengthSquared());
                if (nearest > farthest)
                {
                    farthest = nearest;
                    pick = i;
                }
            }
            taken[pick] = true;
            contacts.Add(found[pick]);
        }
    }

    // normal points from A toward B.
    private static void EdgeContact(FixedVector3 hA, ReadOnlySpan<FixedVector3> a, FixedVector3 cA, int i,
        FixedVector3 hB, ReadOnlySpan<FixedVector3> b, FixedVector3 cB, int j, FixedVector3 normal, FixedPoint separation, List<Contact> contacts)
    {
        // Moves from each centre to the middle of its supporting edge: A's furthest along the
        // normal, B's furthest against it. The edge's own axis is skipped, and the segment is then
        // spread along it.
        FixedVector3 onA = cA, onB = cB;
        for (int k = 0; k < 3; k++)
        {
            if (k != i) onA += a[k] * (FixedVector3.Dot(a[k], normal) < 0 ? -hA[k] : hA[k]);
            if (k != j) onB += b[k] * (FixedVector3.Dot(b[k], normal) < 0 ? hB[k] : -hB[k]);
        }
        (FixedVector3 pA, FixedVector3 pB) = Segments.ClosestPoints(
            onA - a[i] * hA[i], onA + a[i] * hA[i], onB - b[j] * hB[j], onB + b[j] * hB[j]);
        // The depth comes from the axis test, not from the gap between the two closest points.
        contacts.Add(new Contact((pA + pB) / 2, normal, -separation));
    }
}
