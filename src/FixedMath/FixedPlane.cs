namespace FixedMath;

/// <summary>The points p with Normal · p + D = 0; positive distances lie on the normal's side.</summary>
public struct FixedPlane : IEquatable<FixedPlane>
{
    public FixedVector3 Normal;
    public FixedPoint D;

    public FixedPlane(FixedVector3 normal, FixedPoint d)
    {
        Normal = normal;
        D = d;
    }

    /// <summary>The plane through <paramref name="point"/> with the given normal.</summary>
    public static FixedPlane CreateFromPointNormal(FixedVector3 point, FixedVector3 normal) => new(normal, -FixedVector3.Dot(normal, point));

    /// <summary>Normal · point + D: the signed distance when the normal has unit length.</summary>
    public readonly FixedPoint DotCoordinate(FixedVector3 point) => FixedVector3.Dot(Normal, point) + D;

    /// <summary>Scales normal and D so the normal has unit length; a zero normal stays as it is.</summary>
    public static FixedPlane Normalize(FixedPlane plane)
    {
        FixedPoint length = plane.Normal.Length();
        return length.RV == 0 ? plane : new FixedPlane(plane.Normal / length, plane.D / length);
    }

    public static bool operator ==(FixedPlane a, FixedPlane b) => a.Normal == b.Normal && a.D == b.D;
    public static bool operator !=(FixedPlane a, FixedPlane b) => !(a == b);
    public readonly bool Equals(FixedPlane other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedPlane other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(Normal.GetHashCode(), D.RV);
}
