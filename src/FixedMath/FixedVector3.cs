using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace FixedMath;

/// <summary>
/// Fixed-point 3D vector. The fields are lower case because data assets store a vector as
/// {"x": .., "y": .., "z": ..}; <see cref="X"/>, <see cref="Y"/>, <see cref="Z"/> are the same storage.
/// </summary>
public struct FixedVector3 : IEquatable<FixedVector3>
{
    public FixedPoint x;
    public FixedPoint y;
    public FixedPoint z;

    public static readonly FixedVector3 Zero = default;
    public static readonly FixedVector3 One = new(1, 1, 1);
    public static readonly FixedVector3 UnitX = new(1, 0, 0);
    public static readonly FixedVector3 UnitY = new(0, 1, 0);
    public static readonly FixedVector3 UnitZ = new(0, 0, 1);

    public FixedVector3(FixedPoint x, FixedPoint y, FixedPoint z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    [IgnoreDataMember] public FixedPoint X { readonly get => x; set => x = value; }
    [IgnoreDataMember] public FixedPoint Y { readonly get => y; set => y = value; }
    [IgnoreDataMember] public FixedPoint Z { readonly get => z; set => z = value; }

    /// <summary>Component 0, 1 or 2 (x, y, z).</summary>
    [IgnoreDataMember]
    public FixedPoint this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, 2 => z, _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "Axis must be 0, 1 or 2.") };
        set
        {
            switch (axis)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(axis), axis, "Axis must be 0, 1 or 2.");
            }
        }
    }

    public static FixedVector3 FromRaw(long x, long y, long z) =>
        new(FixedPoint.FromRaw(x), FixedPoint.FromRaw(y), FixedPoint.FromRaw(z));

    public static FixedVector3 operator +(FixedVector3 a, FixedVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static FixedVector3 operator -(FixedVector3 a, FixedVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static FixedVector3 operator -(FixedVector3 a) => new(-a.x, -a.y, -a.z);
    public static FixedVector3 operator *(FixedVector3 a, FixedPoint s) => new(a.x * s, a.y * s, a.z * s);
    public static FixedVector3 operator *(FixedPoint s, FixedVector3 a) => new(a.x * s, a.y * s, a.z * s);
    public static FixedVector3 operator /(FixedVector3 a, FixedPoint s) => new(a.x / s, a.y / s, a.z / s);
    public static bool operator ==(FixedVector3 a, FixedVector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(FixedVector3 a, FixedVector3 b) => !(a == b);

    public static FixedPoint Dot(FixedVector3 a, FixedVector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static FixedVector3 Cross(FixedVector3 a, FixedVector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Component by component.</summary>
    public static FixedVector3 Scale(FixedVector3 a, FixedVector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static FixedVector3 Min(FixedVector3 a, FixedVector3 b) =>
        new(FixedPoint.Min(a.x, b.x), FixedPoint.Min(a.y, b.y), FixedPoint.Min(a.z, b.z));

    public static FixedVector3 Max(FixedVector3 a, FixedVector3 b) =>
        new(FixedPoint.Max(a.x, b.x), FixedPoint.Max(a.y, b.y), FixedPoint.Max(a.z, b.z));

    public readonly FixedPoint LengthSquared() => x * x + y * y + z * z;

    /// <summary>From the exact 128-bit sum of squares, so it neither overflows early nor loses small lengths.</summary>
    public readonly FixedPoint Length() => LengthOf(x.RV, y.RV, z.RV);

    public static FixedPoint Distance(FixedVector3 a, FixedVector3 b) => (a - b).Length();

    /// <summary>The zero vector stays zero.</summary>
    public static FixedVector3 Normalize(FixedVector3 v)
    {
        FixedPoint length = v.Length();
        return length.RV == 0 ? Zero : new FixedVector3(v.x / length, v.y / length, v.z / length);
    }

    public static FixedVector3 Lerp(FixedVector3 a, FixedVector3 b, FixedPoint t) => a + (b - a) * t;

    // Sum of squared raw values is the squared length in Q64; its square root is the length in Q32.
    internal static FixedPoint LengthOf(long a, long b, long c, long d = 0)
    {
        ulong hi = 0, lo = 0, carry = 0;
        AddSquare(a, ref hi, ref lo, ref carry);
        AddSquare(b, ref hi, ref lo, ref carry);
        AddSquare(c, ref hi, ref lo, ref carry);
        if (d != 0) AddSquare(d, ref hi, ref lo, ref carry);
        if ((hi >> 62 | carry) != 0) return FixedPoint.MaxValue;
        return FixedPoint.FromRaw((long)FixedPoint.SqrtRound(hi, lo));
    }

    // Adds raw^2 to hi:lo; a carry out of the 128 bits is kept in carry.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddSquare(long raw, ref ulong hi, ref ulong lo, ref ulong carry)
    {
        ulong m = FixedPoint.Magnitude(raw);
        ulong squareHi = FixedPoint.MulHigh(m, m), squareLo = unchecked(m * m);
        ulong sumLo = lo + squareLo;
        ulong sumHi = hi + squareHi + (sumLo < lo ? 1UL : 0UL);
        carry |= sumHi < hi ? 1UL : 0UL;
        hi = sumHi;
        lo = sumLo;
    }

    public readonly bool Equals(FixedVector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector3 other && this == other;
    public override readonly int GetHashCode() => FixedHash.Combine(FixedHash.Combine(x.RV, y.RV), z.RV);

    /// <summary>"{X, Y, Z}" with each component's exact invariant decimal text.</summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(96);
        AppendTo(text);
        return text.ToString();
    }

    /// <summary>Appends the text of <see cref="ToString"/> without making a string of its own.</summary>
    public readonly void AppendTo(StringBuilder text)
    {
        text.Append('{');
        x.AppendTo(text);
        text.Append(", ");
        y.AppendTo(text);
        text.Append(", ");
        z.AppendTo(text);
        text.Append('}');
    }
}
