/*
 * Places a body in space and converts points between its local space and the world. Transform
 * rotates and then translates; InverseTransform undoes those steps in the opposite order. Multiply
 * chains two poses and Invert gives the pose that undoes one. Both inverses use the conjugate as
 * the inverse rotation, which holds only while Orientation has unit length.
 */
namespace FixedMath;

/// <summary>A rotation followed by a translation: a body's pose.</summary>
public struct FixedRigidTransform : IEquatable<FixedRigidTransform>
{
    public FixedVector3 Position;
    public FixedQuaternion Orientation;

    /// <summary>
    /// Start from this rather than from default, whose orientation is all zeros and so is no
    /// rotation.
    /// </summary>
    public static readonly FixedRigidTransform Identity = new(FixedVector3.Zero, FixedQuaternion.Identity);

    public FixedRigidTransform(FixedVector3 position, FixedQuaternion orientation)
    {
        Position = position;
        Orientation = orientation;
    }

    public FixedRigidTransform(FixedVector3 position) : this(position, FixedQuaternion.Identity)
    {
    }

    /// <summary>A local point to world space.</summary>
    public readonly FixedVector3 Transform(FixedVector3 local) => FixedQuaternion.Transform(local, Orientation) + Position;

    /// <summary>A world point to local space.</summary>
    public readonly FixedVector3 InverseTransform(FixedVector3 world) =>
        FixedQuaternion.Transform(world - Position, FixedQuaternion.Conjugate(Orientation));

    /// <summary>The pose <paramref name="local"/> given relative to <paramref name="parent"/>, in the parent's space.</summary>
    public static FixedRigidTransform Multiply(FixedRigidTransform local, FixedRigidTransform parent) =>
        new(parent.Transform(local.Position), parent.Orientation * local.Orientation);

    public static FixedRigidTransform Invert(FixedRigidTransform t)
    {
        FixedQuaternion inverse = FixedQuaternion.Conjugate(t.Orientation);
        // Solving world = R * local + p for local gives a translation of -(R^-1 * p), so the
        // position must be rotated as well as negated. A half turn about Y at (3, 0, 0) inverts to
        // position (3, 0, 0), not (-3, 0, 0).
        return new FixedRigidTransform(-FixedQuaternion.Transform(t.Position, inverse), inverse);
    }

    public static bool operator ==(FixedRigidTransform a, FixedRigidTransform b) => a.Position == b.Position && a.Orientation == b.Orientation;
    public static bool operator !=(FixedRigidTransform a, FixedRigidTransform b) => !(a == b);
    public readonly bool Equals(FixedRigidTransform other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedRigidTransform other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(Position.GetHashCode(), Orientation.GetHashCode());
}
