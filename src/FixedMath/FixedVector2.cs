using System.Text;

namespace FixedMath;

/// <summary>Fixed-point 2D vector; components saturate like <see cref="FixedPoint"/>.</summary>
public struct FixedVector2 : IEquatable<FixedVector2>
{
    public FixedPoint X;
    public FixedPoint Y;

    public static readonly FixedVector2 Zero = default;
    public static readonly FixedVector2 One = new(1, 1);
    public static readonly FixedVector2 UnitX = new(1, 0);
    public static readonly FixedVector2 UnitY = new(0, 1);

    public FixedVector2(FixedPoint x, FixedPoint y)
    {
        X = x;
        Y = y;
    }

    public static FixedVector2 FromRaw(long x, long y) => new(FixedPoint.FromRaw(x), FixedPoint.FromRaw(y));

    public static FixedVector2 operator +(FixedVector2 a, FixedVector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static FixedVector2 operator -(FixedVector2 a, FixedVector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static FixedVector2 operator -(FixedVector2 a) => new(-a.X, -a.Y);
    public static FixedVector2 operator *(FixedVector2 a, FixedPoint s) => new(a.X * s, a.Y * s);
    public static FixedVector2 operator *(FixedPoint s, FixedVector2 a) => new(a.X * s, a.Y * s);
    public static FixedVector2 operator /(FixedVector2 a, FixedPoint s) => new(a.X / s, a.Y / s);
    public static bool operator ==(FixedVector2 a, FixedVector2 b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(FixedVector2 a, FixedVector2 b) => !(a == b);

    public static FixedPoint Dot(FixedVector2 a, FixedVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>The z component of the 3D cross product.</summary>
    public static FixedPoint Cross(FixedVector2 a, FixedVector2 b) => a.X * b.Y - a.Y * b.X;

    public readonly FixedPoint LengthSquared() => X * X + Y * Y;

    /// <summary>From the exact 128-bit sum of squares, so it neither overflows early nor loses small lengths.</summary>
    public readonly FixedPoint Length() => FixedVector3.LengthOf(X.RV, Y.RV, 0);

    public static FixedPoint Distance(FixedVector2 a, FixedVector2 b) => (a - b).Length();

    /// <summary>The zero vector stays zero.</summary>
    public static FixedVector2 Normalize(FixedVector2 v)
    {
        FixedPoint length = v.Length();
        return length.RV == 0 ? Zero : new FixedVector2(v.X / length, v.Y / length);
    }

    public static FixedVector2 Lerp(FixedVector2 a, FixedVector2 b, FixedPoint t) => a + (b - a) * t;

    public readonly bool Equals(FixedVector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector2 other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(X.RV, Y.RV);

    /// <summary>"{X, Y}" with each component's exact invariant decimal text.</summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(64);
        AppendTo(text);
        return text.ToString();
    }

    /// <summary>Appends the text of <see cref="ToString"/> without making a string of its own.</summary>
    public readonly void AppendTo(StringBuilder text)
    {
        text.Append('{');
        X.AppendTo(text);
        text.Append(", ");
        Y.AppendTo(text);
        text.Append('}');
    }
}
