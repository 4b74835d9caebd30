/*
 * Tests fixed-point spheres for overlap and containment by comparing centre distances with radii.
 */
namespace FixedMath;

/// <summary>A ball given by its centre and radius; touching spheres intersect.</summary>
public struct FixedBoundingSphere : IEquatable<FixedBoundingSphere>
{
    public FixedVector3 Center;
    public FixedPoint Radius;

    public FixedBoundingSphere(FixedVector3 center, FixedPoint radius)
    {
        Center = center;
        Radius = radius;
    }

    /// <summary>
    /// Radii 2 and 3 with centres 5 apart count as touching, since 5 &lt;= 5.
    /// </summary>
    public readonly bool Intersects(FixedBoundingSphere other) =>
        FixedVector3.Distance(Center, other.Center) <= Radius + other.Radius;

    /// <summary>
    /// Points on the surface are inside; with radius 0 a point must be at distance 0.
    /// </summary>
    public readonly bool Contains(FixedVector3 point) => FixedVector3.Distance(Center, point) <= Radius;

    public static bool operator ==(FixedBoundingSphere a, FixedBoundingSphere b) => a.Center == b.Center && a.Radius == b.Radius;
    public static bool operator !=(FixedBoundingSphere a, FixedBoundingSphere b) => !(a == b);
    public readonly bool Equals(FixedBoundingSphere other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedBoundingSphere other && this == other;
    /// <summary>
    /// Built from the same two fields that == compares, so equal spheres share a hash code.
    /// </summary>
    public override readonly int GetHashCode() => FixedHash.Combine(Center.GetHashCode(), Radius.RV);
}
