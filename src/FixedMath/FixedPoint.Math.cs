using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace FixedMath;

public partial struct FixedPoint
{
    private const long FractionMask = OneRaw - 1;

    public static FixedPoint Abs(FixedPoint x) => x.RV < 0 ? -x : x;

    public static int Sign(FixedPoint x) => x.RV > 0 ? 1 : x.RV < 0 ? -1 : 0;

    public static FixedPoint Min(FixedPoint a, FixedPoint b) => a.RV <= b.RV ? a : b;

    public static FixedPoint Max(FixedPoint a, FixedPoint b) => a.RV >= b.RV ? a : b;

    public static FixedPoint Clamp(FixedPoint x, FixedPoint min, FixedPoint max) =>
        x.RV < min.RV ? min : x.RV > max.RV ? max : x;

    public static FixedPoint Floor(FixedPoint x) => FromRaw(x.RV & ~FractionMask);

    /// <summary>Saturates at the largest whole number when the value is above it.</summary>
    public static FixedPoint Ceiling(FixedPoint x)
    {
        if ((x.RV & FractionMask) == 0) return x;
        long floor = x.RV & ~FractionMask;
        return floor > long.MaxValue - OneRaw ? FromRaw(floor) : FromRaw(floor + OneRaw);
    }

    /// <summary>Nearest whole number, ties to even.</summary>
    public static FixedPoint Round(FixedPoint x)
    {
        long fraction = x.RV & FractionMask;
        long floor = x.RV & ~FractionMask;
        const long half = OneRaw >> 1;
        bool up = fraction > half || (fraction == half && (floor & OneRaw) != 0);
        if (!up) return FromRaw(floor);
        return floor > long.MaxValue - OneRaw ? FromRaw(floor) : FromRaw(floor + OneRaw);
    }

    /// <summary>Correctly rounded square root (within half a raw unit); negative arguments give zero.</summary>
    public static FixedPoint Sqrt(FixedPoint x)
    {
        if (x.RV <= 0) return Zero;
        // The argument in raw units is n = raw 2^32; its normalised top 64 bits are raw shifted by an even count.
        ulong raw = (ulong)x.RV;
        int z = BitOperations.LeadingZeroCount(raw) & ~1;
        return FromRaw((long)SqrtNormalised(raw << z, z + 32, raw >> 32, raw << 32));
    }

    internal static ulong SqrtRound(UInt128 n) => SqrtRound((ulong)(n >> 64), (ulong)n);

    /// <summary>round(sqrt(n)) for n = hi:lo below 2^126.</summary>
    internal static ulong SqrtRound(ulong hi, ulong lo)
    {
        int shift = (hi != 0 ? BitOperations.LeadingZeroCount(hi) : 64 + BitOperations.LeadingZeroCount(lo)) & ~1;
        if (shift == 128) return 0;
        ulong m = shift < 64 ? (hi << shift) | (lo >> (64 - shift)) : lo << (shift - 64);
        return SqrtNormalised(m, shift, hi, lo);
    }

    // n = hi:lo = m 2^-shift, with m in [2^62, 2^64) (M = m / 2^64 in [1/4, 1)) and shift even. A table seed
    // and two or three Newton steps give y just below 1/sqrt(M); then 2 sqrt(n) = 2^(3 - shift/2) M y 2^62 is
    // known from below to within one unit, which leaves two candidates that one exact comparison decides.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong SqrtNormalised(ulong m, int shift, ulong hi, ulong lo)
    {
        if (shift < 18) return SqrtWide(hi, lo, m, shift);
        ulong y = (ulong)FixedTables.RsqrtSeed[(int)(m >> 54) - 256] << 32; // 1/sqrt(M) as Q2.62, within 2^-10
        y = RsqrtStep(y, m);
        y = RsqrtStep(y, m); // short by under 2^-38 of the true value: enough while n < 2^70
        if (shift < 58) y = RsqrtStep(y, m); // short by under 2^-56: enough while n < 2^110
        // s = floor(2 sqrt(n) - e) with 0 <= e < 1, so round(sqrt(n)) is t or t + 1: t + 1 when n > t^2 + t.
        ulong s = MulHigh(m, y) >> ((shift >> 1) - 3);
        ulong t = (s + 1) >> 1;
        ulong squareHi = Math.BigMul(t, t, out ulong squareLo);
        Int128 excess = (Int128)new UInt128(squareHi, squareLo) + t - (Int128)new UInt128(hi, lo);
        return t + ((ulong)(excess >> 64) >> 63);
    }

    // One Newton step for 1/sqrt(M), y (3 - M y^2) / 2 in Q2.62. Its exact value never exceeds 1/sqrt(M), and
    // the 24 units taken off cover the truncated products, so y stays below the true value.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong RsqrtStep(ulong y, ulong m)
    {
        ulong my = MulHigh(m, y);  // M y as Q2.62
        ulong yy = MulHigh(y, y);  // y^2 as Q4.60
        ulong c = MulHigh(my, yy); // M y^3 as Q6.58
        return y + (y >> 1) - (c << 3) - 24;
    }

    // Arguments of 2^110 and above: three steps, then exact steps of the root until n is within its rounding interval.
    private static ulong SqrtWide(ulong hi, ulong lo, ulong m, int shift)
    {
        ulong y = (ulong)FixedTables.RsqrtSeed[(int)(m >> 54) - 256] << 32;
        for (int i = 0; i < 3; i++) y = RsqrtStep(y, m);
        ulong g = MulHigh(m, y); // sqrt(M) as Q2.62
        int down = shift / 2 - 2;
        ulong r = down >= 0 ? g >> down : g << -down;
        ulong squareHi = Math.BigMul(r, r, out ulong squareLo);
        Int128 d = (Int128)new UInt128(hi, lo) - (Int128)new UInt128(squareHi, squareLo); // n - r^2
        while (d > (Int128)r)
        {
            d -= (Int128)r + r + 1;
            r++;
        }
        while (d <= -(Int128)r)
        {
            r--;
            d += (Int128)r + r + 1;
        }
        return r;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ulong MulHigh(ulong a, ulong b) => Bmi2.X64.IsSupported ? Bmi2.X64.MultiplyNoFlags(a, b) : Math.BigMul(a, b, out _);
}
