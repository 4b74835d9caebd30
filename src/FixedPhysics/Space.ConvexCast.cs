using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;

namespace FixedPhysics;

public sealed partial class Space
{
    private const int CastSteps = 64;
    private static readonly FixedPoint CastTolerance = FixedPoint.FromRaw(65536); // 2^-16

    private readonly List<Contact> _castContacts = new(4);

    /// <summary>
    /// Sweeps <paramref name="shape"/> from <paramref name="start"/> along <paramref name="sweep"/> and adds a hit,
    /// in body order, for every body it touches on the way. A zero sweep finds the bodies the shape overlaps
    /// or touches where it stands. Collision rules are not consulted. True when anything was hit.
    /// </summary>
    public bool ConvexCast(ConvexShape shape, FixedRigidTransform start, FixedVector3 sweep, List<CastHit> hits)
    {
        FixedRigidTransform end = new(start.Position + sweep, start.Orientation);
        FixedBoundingBox swept = FixedBoundingBox.CreateMerged(shape.GetBoundingBox(start), shape.GetBoundingBox(end));
        FixedPoint length = sweep.Length();
        int before = hits.Count;
        foreach (RigidBody body in _bodies)
        {
            Collidable target = body.Collider;
            if (!swept.Intersects(target.BoundingBox)) continue;
            if (TryCast(shape, start, sweep, length, target, out CastHit hit)) hits.Add(hit);
        }
        return hits.Count > before;
    }

    // Conservative advancement: the separation never exceeds the true distance, so moving by it cannot pass the first touch.
    private bool TryCast(ConvexShape shape, FixedRigidTransform start, FixedVector3 sweep, FixedPoint length, Collidable target, out CastHit hit)
    {
        hit = default;
        FixedPoint t = 0;
        for (int step = 0; step < CastSteps; step++)
        {
            var pose = new FixedRigidTransform(start.Position + sweep * t, start.Orientation);
            FixedPoint separation = NarrowPhase.Collide(shape, pose, target.Shape, target.WorldTransform, 0, null);
            if (separation <= (t.RV == 0 ? 0 : CastTolerance))
            {
                _castContacts.Clear();
                NarrowPhase.Collide(shape, pose, target.Shape, target.WorldTransform, CastTolerance * 2, _castContacts);
                Contact first = _castContacts.Count > 0 ? _castContacts[0] : new Contact(pose.Position, FixedVector3.Zero, 0);
                hit = new CastHit(target, t, first.Position, first.Normal);
                return true;
            }
            if (length.RV == 0) return false;
            t += separation / length;
            if (t > 1) return false;
        }
        return false;
    }
}
