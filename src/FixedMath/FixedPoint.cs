using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;
using System.Runtime.Serialization;

namespace FixedMath;

/// <summary>
/// Signed Q32.32 fixed-point number: the raw value <see cref="RV"/> is the number times 2^32.
/// Every operation is integer-only, so results are bit-identical on every machine.
/// Overflow saturates at <see cref="MaxValue"/> / <see cref="MinValue"/>; division by zero gives
/// <see cref="MaxValue"/>, <see cref="MinValue"/> or zero by the sign of the dividend.
/// </summary>
public partial struct FixedPoint : IEquatable<FixedPoint>, IComparable<FixedPoint>
{
    public const int FractionBits = 32;
    public const long OneRaw = 1L << FractionBits;

    /// <summary>The raw value; public and mutable so data assets store a number as an object {"RV": raw}.</summary>
    public long RV;

    public static readonly FixedPoint Zero = default;
    public static readonly FixedPoint One = FromRaw(OneRaw);
    public static readonly FixedPoint Half = FromRaw(OneRaw >> 1);
    public static readonly FixedPoint MaxValue = FromRaw(long.MaxValue);
    public static readonly FixedPoint MinValue = FromRaw(long.MinValue);
    /// <summary>The smallest positive value, 2^-32.</summary>
    public static readonly FixedPoint Epsilon = FromRaw(1);
    public static readonly FixedPoint Pi = FromRaw(13493037705);
    public static readonly FixedPoint HalfPi = FromRaw(6746518852);
    public static readonly FixedPoint TwoPi = FromRaw(26986075409);

    [IgnoreDataMember]
    public readonly long RawValue => RV;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint FromRaw(long raw) => new() { RV = raw };

    public static implicit operator FixedPoint(int value) => FromRaw((long)value << FractionBits);

    /// <summary>Saturates outside ±2^31.</summary>
    public static explicit operator FixedPoint(long value) =>
        value >= 1L << 31 ? MaxValue : value < -(1L << 31) ? MinValue : FromRaw(value << FractionBits);

    /// <summary>The float times 2^32 rounded toward zero, saturating at the ends of the range; NaN gives zero.</summary>
    public static explicit operator FixedPoint(float value)
    {
        if (float.IsNaN(value)) return Zero;
        float scaled = value * 4294967296f;
        if (scaled >= 9.223372E+18f) return MaxValue;
        if (scaled <= -9.223372E+18f) return MinValue;
        return FromRaw((long)scaled);
    }

    /// <summary>The raw value as a single-precision float, then times 2^-32 in single precision.</summary>
    public static explicit operator float(FixedPoint value) => value.RV * 2.3283064E-10f;

    /// <summary>Rounds toward zero, as a cast of a floating-point number does.</summary>
    public static explicit operator int(FixedPoint value) => (int)(long)value;

    /// <summary>Rounds toward zero.</summary>
    public static explicit operator long(FixedPoint value)
    {
        long whole = (long)(Magnitude(value.RV) >> FractionBits);
        return value.RV < 0 ? -whole : whole;
    }

    // The operators below build results in place and call no other method (the multiply uses the processor's
    // instruction directly), so they stay whole when inlined into large methods whose inlining budget is spent.
    // A saturated result is long.MaxValue xor the sign mask of the side it overflowed to.

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator +(FixedPoint a, FixedPoint b)
    {
        long r = unchecked(a.RV + b.RV);
        if (((a.RV ^ r) & (b.RV ^ r)) < 0) r = (a.RV >> 63) ^ long.MaxValue;
        return new() { RV = r };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator -(FixedPoint a, FixedPoint b)
    {
        long r = unchecked(a.RV - b.RV);
        if (((a.RV ^ b.RV) & (a.RV ^ r)) < 0) r = (a.RV >> 63) ^ long.MaxValue;
        return new() { RV = r };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator -(FixedPoint a) => new() { RV = a.RV == long.MinValue ? long.MaxValue : -a.RV };

    public static FixedPoint operator +(FixedPoint a) => a;

    /// <summary>The exact product rounded to the nearest raw unit (ties toward +infinity), saturating.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator *(FixedPoint a, FixedPoint b)
    {
        // The 128-bit product is hi:lo; the signed high half is the unsigned one less the operands' sign corrections.
        long x = a.RV, y = b.RV;
        long lo = unchecked(x * y);
        ulong high = Bmi2.X64.IsSupported ? Bmi2.X64.MultiplyNoFlags((ulong)x, (ulong)y) : Math.BigMul((ulong)x, (ulong)y, out _);
        long hi = unchecked((long)high - ((x >> 63) & y) - ((y >> 63) & x));
        // Plus half a raw unit; shifted right by 32 the sum fits in 64 bits only when hi is in [-2^31, 2^31).
        ulong rounded = unchecked((ulong)lo + (1UL << 31));
        hi += rounded < (ulong)lo ? 1 : 0;
        if (hi != (int)hi) return new() { RV = (hi >> 63) ^ long.MaxValue };
        return new() { RV = (hi << 32) | (long)(rounded >> 32) };
    }

    /// <summary>The exact quotient rounded to the nearest raw unit (ties away from zero), saturating; see the type for zero divisors.</summary>
    public static FixedPoint operator /(FixedPoint a, FixedPoint b)
    {
        if (b.RV == 0) return a.RV > 0 ? MaxValue : a.RV < 0 ? MinValue : Zero;
        bool negative = (a.RV ^ b.RV) < 0;
        ulong ua = Magnitude(a.RV), ub = Magnitude(b.RV);
        ulong q, rem;
        if (ua >> 32 == 0)
        {
            ulong n = ua << 32;
            q = n / ub;
            rem = n - q * ub;
        }
        else
        {
            UInt128 n = (UInt128)ua << 32;
            UInt128 wide = n / ub;
            if (wide >> 64 != 0) return negative ? MinValue : MaxValue;
            q = (ulong)wide;
            rem = (ulong)(n - wide * ub);
        }
        if (rem >= ub - rem) q++;
        return Signed(q, negative);
    }

    public static bool operator ==(FixedPoint a, FixedPoint b) => a.RV == b.RV;
    public static bool operator !=(FixedPoint a, FixedPoint b) => a.RV != b.RV;
    public static bool operator <(FixedPoint a, FixedPoint b) => a.RV < b.RV;
    public static bool operator >(FixedPoint a, FixedPoint b) => a.RV > b.RV;
    public static bool operator <=(FixedPoint a, FixedPoint b) => a.RV <= b.RV;
    public static bool operator >=(FixedPoint a, FixedPoint b) => a.RV >= b.RV;

    public readonly bool Equals(FixedPoint other) => RV == other.RV;
    public override readonly bool Equals(object? obj) => obj is FixedPoint other && RV == other.RV;
    public override readonly int GetHashCode() => RV.GetHashCode();
    public readonly int CompareTo(FixedPoint other) => RV.CompareTo(other.RV);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ulong Magnitude(long raw) => raw < 0 ? unchecked((ulong)-raw) : (ulong)raw;

    // Applies a sign to a magnitude, saturating past the signed range.
    internal static FixedPoint Signed(ulong magnitude, bool negative)
    {
        if (negative) return magnitude >= 1UL << 63 ? MinValue : FromRaw(-(long)magnitude);
        return magnitude > long.MaxValue ? MaxValue : FromRaw((long)magnitude);
    }
}
