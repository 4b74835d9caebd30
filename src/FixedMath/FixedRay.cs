/*
 * Finds where a half line first meets a box, a sphere or a plane, in fixed-point arithmetic. The
 * Intersects overloads return whether there is a hit and give t, the multiple of Direction where
 * it lies, which GetPoint turns into a position. Direction need not have unit length; t is a true
 * distance only when it does. Read t only after a true result.
 */
namespace FixedMath;

/// <summary>A half line from <see cref="Position"/> along <see cref="Direction"/>; distances are in units of the direction's length.</summary>
public struct FixedRay : IEquatable<FixedRay>
{
    public FixedVector3 Position;
    public FixedVector3 Direction;

    public FixedRay(FixedVector3 position, FixedVector3 direction)
    {
        Position = position;
        Direction = direction;
    }

    public readonly FixedVector3 GetPoint(FixedPoint t) => Position + Direction * t;

    /// <summary>Slab test; a ray starting inside the box hits at 0.</summary>
    public readonly bool Intersects(FixedBoundingBox box, out FixedPoint t)
    {
        FixedPoint near = 0, far = FixedPoint.MaxValue;
        t = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            FixedPoint origin = Position[axis], direction = Direction[axis];
            FixedPoint min = box.Min[axis], max = box.Max[axis];
            // A ray parallel to this slab never crosses its faces and would divide by zero; it
            // misses unless the origin lies between them, faces included.
            if (direction.RV == 0)
            {
                if (origin < min || origin > max) return false;
                continue;
            }
            FixedPoint t1 = (min - origin) / direction, t2 = (max - origin) / direction;
            // A negative direction meets the max face first, so swap to entry, then exit. From 3
            // with direction -2 and a slab of -1 to 1, 2 and 1 become 1 and 2.
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = FixedPoint.Max(near, t1);
            far = FixedPoint.Min(far, t2);
            if (near > far) return false;
        }
        t = near;
        return true;
    }

    /// <summary>A ray starting inside the sphere hits at 0.</summary>
    public readonly bool Intersects(FixedBoundingSphere sphere, out FixedPoint t)
    {
        t = 0;
        FixedVector3 offset = Position - sphere.Center;
        FixedPoint a = FixedVector3.Dot(Direction, Direction);
        FixedPoint c = FixedVector3.Dot(offset, offset) - sphere.Radius * sphere.Radius;
        if (c <= 0) return true;
        FixedPoint b = FixedVector3.Dot(offset, Direction);
        if (b >= 0 || a.RV == 0) return false;
        // With b as half the linear term, the factors 4 and 2 cancel. From (-5, 0, 0) along (1, 0,
        // 0) to radius 2 at the origin: b = -5, c = 21, discriminant 4, t = 3.
        FixedPoint discriminant = b * b - a * c;
        if (discriminant < 0) return false;
        t = (-b - FixedPoint.Sqrt(discriminant)) / a;
        return true;
    }

    /// <summary>Hits where the ray crosses the plane going forward; a ray along the plane misses.</summary>
    public readonly bool Intersects(FixedPlane plane, out FixedPoint t)
    {
        t = 0;
        FixedPoint denominator = FixedVector3.Dot(plane.Normal, Direction);
        if (denominator.RV == 0) return false;
        t = -plane.DotCoordinate(Position) / denominator;
        // A crossing behind the start returns false but leaves its negative value in t.
        return t >= 0;
    }

    public static bool operator ==(FixedRay a, FixedRay b) => a.Position == b.Position && a.Direction == b.Direction;
    public static bool operator !=(FixedRay a, FixedRay b) => !(a == b);
    public readonly bool Equals(FixedRay other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedRay other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(Position.GetHashCode(), Direction.GetHashCode());
}
