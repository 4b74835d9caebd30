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
        return FromRaw((long)SqrtRound((UInt128)(ulong)x.RV << FractionBits));
    }

    /// <summary>
    /// round(sqrt(n)) for n below 2^126, by a table seed and three multiply-only Newton steps for
    /// 1/sqrt, then an exact correction against n.
    /// </summary>
    internal static ulong SqrtRound(UInt128 n)
    {
        if (n == UInt128.Zero) return 0;
        // Even normalisation shift so that m, the top 64 bits, lies in [2^62, 2^64): M = m / 2^64 in [1/4, 1).
        int shift = (int)UInt128.LeadingZeroCount(n) & ~1;
        ulong m = (ulong)((n << shift) >> 64);
        ulong y = FixedTables.RsqrtSeed[(int)(m >> 56) - 64]; // 1/sqrt(M) as Q2.62
        for (int i = 0; i < 3; i++)
        {
            ulong y2 = Math.BigMul(y, y, out _);            // y^2 as Q4.60
            ulong t = Math.BigMul(m, y2, out _);            // M y^2 as Q4.60
            ulong e = (3UL << 60) - t;                       // 3 - M y^2 as Q4.60
            ulong hi = Math.BigMul(y, e, out ulong lo);      // y e as Q?.122 over hi:lo
            y = (hi << 3) | (lo >> 61);                      // y e / 2 as Q2.62
        }
        ulong g = Math.BigMul(m, y, out _);                  // sqrt(M) as Q2.62
        // sqrt(n) = sqrt(M) 2^(64 - shift/2) = g 2^(2 - shift/2)
        int down = shift / 2 - 2;
        ulong r = down >= 0 ? g >> down : g << -down;
        while ((UInt128)r * r > n) r--;
        while ((UInt128)(r + 1) * (r + 1) <= n) r++;
        // n - r^2 > r means n is past (r + 1/2)^2 = r^2 + r + 1/4.
        if (n - (UInt128)r * r > r) r++;
        return r;
    }
}
