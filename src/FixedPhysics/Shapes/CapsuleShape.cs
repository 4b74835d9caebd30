using FixedMath;

namespace FixedPhysics.Shapes;

/// <summary>
/// The points within <see cref="Radius"/> of an inner segment of <see cref="Length"/> along the local y axis,
/// centred on the body.
/// </summary>
public sealed class CapsuleShape : ConvexShape
{
    public CapsuleShape(FixedPoint length, FixedPoint radius)
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A capsule needs a positive radius.");
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A capsule's inner segment cannot be negative.");
        Length = length;
        Radius = radius;
    }

    public FixedPoint Length { get; }
    public FixedPoint Radius { get; }

    public override FixedBoundingBox GetBoundingBox(FixedRigidTransform pose) =>
        GetBoundingBox(pose.Position, HalfSegment(pose.Orientation));

    /// <summary>From the centre to the inner segment's upper end, in world space.</summary>
    internal FixedVector3 HalfSegment(FixedQuaternion orientation) =>
        FixedQuaternion.Transform(new FixedVector3(0, Length / 2, 0), orientation);

    /// <summary>The bounds at a position with the half segment already worked out.</summary>
    internal FixedBoundingBox GetBoundingBox(FixedVector3 position, FixedVector3 half)
    {
        var extent = new FixedVector3(
            FixedPoint.Abs(half.x) + Radius, FixedPoint.Abs(half.y) + Radius, FixedPoint.Abs(half.z) + Radius);
        return new FixedBoundingBox(position - extent, position + extent);
    }

    // Cylinder plus two hemispheres, the mass shared by volume: the cylinder's share is L / (L + 4r/3).
    internal override FixedVector3 LocalInertia(FixedPoint mass)
    {
        FixedPoint r = Radius, l = Length, r2 = r * r;
        FixedPoint cylinderMass = mass * l / (l + r * 4 / 3);
        FixedPoint capsMass = mass - cylinderMass;
        FixedPoint axial = cylinderMass * r2 / 2 + capsMass * r2 * 2 / 5;
        FixedPoint across = cylinderMass * (l * l / 12 + r2 / 4) + capsMass * (r2 * 2 / 5 + l * l / 4 + l * r * 3 / 8);
        return new FixedVector3(across, axial, across);
    }
}
