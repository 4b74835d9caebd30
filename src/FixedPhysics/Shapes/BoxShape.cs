using FixedMath;

namespace FixedPhysics.Shapes;

/// <summary>A box of full width (x), height (y) and length (z).</summary>
public sealed class BoxShape : ConvexShape
{
    public BoxShape(FixedPoint width, FixedPoint height, FixedPoint length)
    {
        if (width <= 0 || height <= 0 || length <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A box needs positive sizes, got {width} x {height} x {length}.");
        Width = width;
        Height = height;
        Length = length;
        HalfExtents = new FixedVector3(width / 2, height / 2, length / 2);
    }

    public FixedPoint Width { get; }
    public FixedPoint Height { get; }
    public FixedPoint Length { get; }
    public FixedVector3 HalfExtents { get; }

    public override FixedBoundingBox GetBoundingBox(FixedRigidTransform pose) =>
        GetBoundingBox(pose.Position, FixedMatrix3x3.CreateFromQuaternion(pose.Orientation));

    /// <summary>The bounds at a position with the pose's rotation matrix already worked out.</summary>
    internal FixedBoundingBox GetBoundingBox(FixedVector3 position, in FixedMatrix3x3 m)
    {
        FixedVector3 h = HalfExtents;
        // Each world extent is the sum of the half extents projected on that world axis.
        var extent = new FixedVector3(
            h.x * FixedPoint.Abs(m.M11) + h.y * FixedPoint.Abs(m.M21) + h.z * FixedPoint.Abs(m.M31),
            h.x * FixedPoint.Abs(m.M12) + h.y * FixedPoint.Abs(m.M22) + h.z * FixedPoint.Abs(m.M32),
            h.x * FixedPoint.Abs(m.M13) + h.y * FixedPoint.Abs(m.M23) + h.z * FixedPoint.Abs(m.M33));
        return new FixedBoundingBox(position - extent, position + extent);
    }

    // Solid cuboid: m/12 times the sum of the squared sizes across each axis.
    internal override FixedVector3 LocalInertia(FixedPoint mass)
    {
        FixedPoint w2 = Width * Width, h2 = Height * Height, l2 = Length * Length, k = mass / 12;
        return new FixedVector3(k * (h2 + l2), k * (w2 + l2), k * (w2 + h2));
    }
}
