/*
 * Tests fixed-point boxes for overlap and containment and merges them, comparing corners axis by
 * axis.
 */
namespace FixedMath;

/// <summary>Axis-aligned box between two corners; touching boxes intersect.</summary>
public struct FixedBoundingBox : IEquatable<FixedBoundingBox>
{
    public FixedVector3 Min;
    public FixedVector3 Max;

    /// <summary>
    /// The corners are stored as given, not sorted; the tests expect Min to be no greater than Max
    /// on each axis.
    /// </summary>
    public FixedBoundingBox(FixedVector3 min, FixedVector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// A gap on one axis is enough to separate the boxes. Spans 0..1 and 1..2 still meet, since 1
    /// &lt;= 1.
    /// </summary>
    public readonly bool Intersects(FixedBoundingBox other) =>
        Min.x <= other.Max.x && other.Min.x <= Max.x &&
        Min.y <= other.Max.y && other.Min.y <= Max.y &&
        Min.z <= other.Max.z && other.Min.z <= Max.z;

    public readonly bool Contains(FixedVector3 point) =>
        point.x >= Min.x && point.x <= Max.x &&
        point.y >= Min.y && point.y <= Max.y &&
        point.z >= Min.z && point.z <= Max.z;

    /// <summary>
    /// The smallest box around both, including any space between them.
    /// </summary>
    public static FixedBoundingBox CreateMerged(FixedBoundingBox a, FixedBoundingBox b) =>
        new(FixedVector3.Min(a.Min, b.Min), FixedVector3.Max(a.Max, b.Max));

    public static bool operator ==(FixedBoundingBox a, FixedBoundingBox b) => a.Min == b.Min && a.Max == b.Max;
    public static bool operator !=(FixedBoundingBox a, FixedBoundingBox b) => !(a == b);
    public readonly bool Equals(FixedBoundingBox other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedBoundingBox other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(Min.GetHashCode(), Max.GetHashCode());
}
