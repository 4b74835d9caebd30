using static FixedMath.FixedTables;

namespace FixedMath;

// Angles are in radians. The kernels work in Q2.62 and round once to Q32.32 at the end.
public partial struct FixedPoint
{
    // Within 2 raw units of the exact value for every argument (range reduction keeps π/2 to 62 bits).
    public static FixedPoint Sin(FixedPoint x) => FromRaw(ToQ32(SinQ62(x.RV, 0)));

    public static FixedPoint Cos(FixedPoint x) => FromRaw(ToQ32(SinQ62(x.RV, 1)));

    /// <summary>Saturates where the cosine is zero.</summary>
    public static FixedPoint Tan(FixedPoint x)
    {
        long s = SinQ62(x.RV, 0), c = SinQ62(x.RV, 1);
        bool negative = (s ^ c) < 0;
        ulong magnitudeS = Magnitude(s), magnitudeC = Magnitude(c);
        if (magnitudeC == 0) return negative ? MinValue : MaxValue;
        UInt128 q = ((UInt128)magnitudeS << 32) / magnitudeC;
        return q > long.MaxValue ? (negative ? MinValue : MaxValue) : Signed((ulong)q, negative);
    }

    /// <summary>In [-π/2, π/2].</summary>
    public static FixedPoint Atan(FixedPoint x) => Atan2(x, One);

    /// <summary>In [-π, π]; Atan2(0, 0) is zero.</summary>
    public static FixedPoint Atan2(FixedPoint y, FixedPoint x)
    {
        if (x.RV == 0) return y.RV > 0 ? HalfPi : y.RV < 0 ? -HalfPi : Zero;
        ulong ay = Magnitude(y.RV), ax = Magnitude(x.RV);
        bool swap = ay > ax;
        ulong num = swap ? ax : ay, den = swap ? ay : ax;
        long angle = AtanUnitQ62((long)(((UInt128)num << 62) / den));
        if (swap) angle = HalfPiQ62 - angle;
        long angleQ61 = angle >> 1;
        if (x.RV < 0) angleQ61 = HalfPiQ62 - angleQ61; // π in Q61 has the raw value of π/2 in Q62
        long result = (angleQ61 + (1L << 28)) >> 29;
        return FromRaw(y.RV < 0 ? -result : result);
    }

    /// <summary>Arguments outside [-1, 1] are clamped; the result is in [-π/2, π/2].</summary>
    public static FixedPoint Asin(FixedPoint x)
    {
        x = Clamp(x, -One, One);
        return Atan2(x, CosineOf(x));
    }

    /// <summary>Arguments outside [-1, 1] are clamped; the result is in [0, π].</summary>
    public static FixedPoint Acos(FixedPoint x)
    {
        x = Clamp(x, -One, One);
        return Atan2(CosineOf(x), x);
    }

    // sqrt(1 - x^2) from the exact 128-bit product (1 - x)(1 + x), so arguments near ±1 keep their precision.
    private static FixedPoint CosineOf(FixedPoint x) =>
        FromRaw((long)SqrtRound((UInt128)(ulong)(OneRaw - x.RV) * (ulong)(OneRaw + x.RV)));

    // sin(x + quarterTurns π/2) as Q2.62.
    private static long SinQ62(long raw, int quarterTurns)
    {
        long hi = Math.BigMul(raw, TwoOverPiQ32, out long lo);
        long k = hi + (long)((ulong)lo >> 63); // nearest whole number of quarter turns
        // The true remainder is below π/4 in size, so the wrapped 64-bit difference is exact.
        long r = unchecked((raw << 30) - k * HalfPiQ62);
        int quadrant = (int)((k + quarterTurns) & 3);
        long z = MulQ62(r, r);
        long v = (quadrant & 1) == 0 ? MulQ62(Horner(SinSeries, z), r) : Horner(CosSeries, z);
        return (quadrant & 2) != 0 ? -v : v;
    }

    // atan(t) for t in [0, 1] as Q2.62.
    private static long AtanUnitQ62(long t)
    {
        long offset = 0;
        if (t > TanPiOver12Q62)
        {
            // atan(t) = π/6 + atan((t√3 - 1) / (t + √3)) brings t into [-tan(π/12), tan(π/12)].
            long num = MulQ62(t, Sqrt3Q62) - (1L << 62);
            ulong den = (ulong)t + (ulong)Sqrt3Q62;
            long reduced = (long)(ulong)(((UInt128)Magnitude(num) << 62) / den);
            t = num < 0 ? -reduced : reduced;
            offset = SixthPiQ62;
        }
        return offset + MulQ62(Horner(AtanSeries, MulQ62(t, t)), t);
    }

    private static long Horner(long[] coefficients, long z)
    {
        long acc = coefficients[0];
        for (int i = 1; i < coefficients.Length; i++) acc = MulQ62(acc, z) + coefficients[i];
        return acc;
    }

    private static long MulQ62(long a, long b)
    {
        long hi = Math.BigMul(a, b, out long lo);
        return (hi << 2) | (long)((ulong)lo >> 62);
    }

    private static long ToQ32(long q62) => (q62 + (1L << 29)) >> 30;
}
