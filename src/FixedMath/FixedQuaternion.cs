using System.Text;

namespace FixedMath;

/// <summary>
/// Fixed-point rotation quaternion (X, Y, Z vector part, W scalar part). The fields are upper case
/// because data assets store a quaternion as {"X": .., "Y": .., "Z": .., "W": ..}.
/// </summary>
public struct FixedQuaternion : IEquatable<FixedQuaternion>
{
    public FixedPoint X;
    public FixedPoint Y;
    public FixedPoint Z;
    public FixedPoint W;

    public static readonly FixedQuaternion Identity = new(0, 0, 0, 1);

    public FixedQuaternion(FixedPoint x, FixedPoint y, FixedPoint z, FixedPoint w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static FixedQuaternion FromRaw(long x, long y, long z, long w) =>
        new(FixedPoint.FromRaw(x), FixedPoint.FromRaw(y), FixedPoint.FromRaw(z), FixedPoint.FromRaw(w));

    /// <summary>Rotation by <paramref name="angle"/> radians about <paramref name="axis"/>, which is normalised here.</summary>
    public static FixedQuaternion CreateFromAxisAngle(FixedVector3 axis, FixedPoint angle)
    {
        FixedVector3 unit = FixedVector3.Normalize(axis);
        FixedPoint half = angle / 2;
        FixedPoint s = FixedPoint.Sin(half);
        return new FixedQuaternion(unit.x * s, unit.y * s, unit.z * s, FixedPoint.Cos(half));
    }

    /// <summary>The rotation whose matrix (rows are the rotated local axes) is <paramref name="m"/>.</summary>
    public static FixedQuaternion CreateFromRotationMatrix(FixedMatrix3x3 m)
    {
        FixedPoint trace = m.M11 + m.M22 + m.M33;
        FixedQuaternion q;
        if (trace > 0)
        {
            FixedPoint s = FixedPoint.Sqrt(trace + 1) * 2;
            q = new FixedQuaternion((m.M23 - m.M32) / s, (m.M31 - m.M13) / s, (m.M12 - m.M21) / s, s / 4);
        }
        else if (m.M11 >= m.M22 && m.M11 >= m.M33)
        {
            FixedPoint s = FixedPoint.Sqrt(1 + m.M11 - m.M22 - m.M33) * 2;
            q = new FixedQuaternion(s / 4, (m.M12 + m.M21) / s, (m.M13 + m.M31) / s, (m.M23 - m.M32) / s);
        }
        else if (m.M22 > m.M33)
        {
            FixedPoint s = FixedPoint.Sqrt(1 + m.M22 - m.M11 - m.M33) * 2;
            q = new FixedQuaternion((m.M21 + m.M12) / s, s / 4, (m.M32 + m.M23) / s, (m.M31 - m.M13) / s);
        }
        else
        {
            FixedPoint s = FixedPoint.Sqrt(1 + m.M33 - m.M11 - m.M22) * 2;
            q = new FixedQuaternion((m.M31 + m.M13) / s, (m.M32 + m.M23) / s, s / 4, (m.M12 - m.M21) / s);
        }
        return Normalize(q);
    }

    /// <summary>Hamilton product: the rotation <paramref name="b"/> followed by <paramref name="a"/>.</summary>
    public static FixedQuaternion operator *(FixedQuaternion a, FixedQuaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static FixedQuaternion operator +(FixedQuaternion a, FixedQuaternion b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static FixedQuaternion operator -(FixedQuaternion a) => new(-a.X, -a.Y, -a.Z, -a.W);
    public static FixedQuaternion operator *(FixedQuaternion q, FixedPoint s) => new(q.X * s, q.Y * s, q.Z * s, q.W * s);
    public static bool operator ==(FixedQuaternion a, FixedQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;
    public static bool operator !=(FixedQuaternion a, FixedQuaternion b) => !(a == b);

    public static FixedPoint Dot(FixedQuaternion a, FixedQuaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public readonly FixedPoint Length() => FixedVector3.LengthOf(X.RV, Y.RV, Z.RV, W.RV);

    /// <summary>The zero quaternion becomes the identity.</summary>
    public static FixedQuaternion Normalize(FixedQuaternion q)
    {
        FixedPoint length = q.Length();
        if (length.RV == 0) return Identity;
        return new FixedQuaternion(q.X / length, q.Y / length, q.Z / length, q.W / length);
    }

    public static FixedQuaternion Conjugate(FixedQuaternion q) => new(-q.X, -q.Y, -q.Z, q.W);

    /// <summary>The inverse rotation of a unit quaternion (its conjugate divided by the squared length).</summary>
    public static FixedQuaternion Inverse(FixedQuaternion q)
    {
        FixedPoint lengthSquared = Dot(q, q);
        if (lengthSquared.RV == 0) return Identity;
        return new FixedQuaternion(-q.X / lengthSquared, -q.Y / lengthSquared, -q.Z / lengthSquared, q.W / lengthSquared);
    }

    /// <summary>The vector rotated by the unit quaternion.</summary>
    public static FixedVector3 Transform(FixedVector3 v, FixedQuaternion q)
    {
        // v + 2w (u x v) + 2 u x (u x v), u the vector part.
        var u = new FixedVector3(q.X, q.Y, q.Z);
        FixedVector3 t = FixedVector3.Cross(u, v) * 2;
        return v + t * q.W + FixedVector3.Cross(u, t);
    }

    /// <summary>Component-wise interpolation along the shorter arc, normalised.</summary>
    public static FixedQuaternion Lerp(FixedQuaternion a, FixedQuaternion b, FixedPoint t)
    {
        if (Dot(a, b) < 0) b = -b;
        FixedPoint s = 1 - t;
        return Normalize(new FixedQuaternion(a.X * s + b.X * t, a.Y * s + b.Y * t, a.Z * s + b.Z * t, a.W * s + b.W * t));
    }

    /// <summary>Spherical interpolation along the shorter arc; falls back to <see cref="Lerp"/> for nearly equal rotations.</summary>
    public static FixedQuaternion Slerp(FixedQuaternion a, FixedQuaternion b, FixedPoint t)
    {
        FixedPoint cos = Dot(a, b);
        if (cos < 0)
        {
            b = -b;
            cos = -cos;
        }
        if (cos > FixedPoint.FromRaw(4294537799)) return Lerp(a, b, t); // cos > 0.9999: the arc is too short to divide by its sine
        FixedPoint angle = FixedPoint.Acos(cos);
        FixedPoint sin = FixedPoint.Sin(angle);
        FixedPoint wa = FixedPoint.Sin((1 - t) * angle) / sin;
        FixedPoint wb = FixedPoint.Sin(t * angle) / sin;
        return new FixedQuaternion(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb);
    }

    public readonly bool Equals(FixedQuaternion other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedQuaternion other && this == other;
    public override readonly int GetHashCode() =>
        FixedHash.Combine(FixedHash.Combine(FixedHash.Combine(X.RV, Y.RV), Z.RV), W.RV);

    /// <summary>"{ X: x, Y: y, Z: z, W: w}" with each component's exact invariant decimal text.</summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(128);
        AppendTo(text);
        return text.ToString();
    }

    /// <summary>Appends the text of <see cref="ToString"/> without making a string of its own.</summary>
    public readonly void AppendTo(StringBuilder text)
    {
        text.Append("{ X: ");
        X.AppendTo(text);
        text.Append(", Y: ");
        Y.AppendTo(text);
        text.Append(", Z: ");
        Z.AppendTo(text);
        text.Append(", W: ");
        W.AppendTo(text);
        text.Append('}');
    }
}
