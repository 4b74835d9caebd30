/*
 * Measures the accuracy of FixedPoint square roots and trigonometry. Roots are judged with exact
 * integer arithmetic, through squares or through IntegerSqrt; the trigonometric functions are
 * judged against System.Math in double, with the error counted in raw units of 2^-32. Uniform
 * supplies seeded arguments, and the bounds widen where a function is steep, because an error of
 * one unit is magnified there. Literal cases cover quadrants, clamping and zero arguments.
 */
using System.Numerics;
using FixedMath;

namespace FixedMath.Tests;

public class FixedPointFunctionTests
{
    private const double RawPerUnit = 4294967296.0;

    /// <summary>
    /// Exact for the arguments used here: a raw value for 1000 needs about 42 bits and a double
    /// holds 53, so the reference sees the same input as the tested function.
    /// </summary>
    private static double ToDouble(FixedPoint x) => x.RV / RawPerUnit;

    // Error in raw units against a double reference.
    private static double RawError(FixedPoint actual, double expected) => Math.Abs(actual.RV - expected * RawPerUnit);

    /// <summary>
    /// The cast drops the fraction of a raw unit, so results lie on the raw grid. The bounds times
    /// 2^32 must fit in a long.
    /// </summary>
    private static IEnumerable<FixedPoint> Uniform(int seed, int count, double min, double max)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
            yield return FixedPoint.FromRaw((long)((min + random.NextDouble() * (max - min)) * RawPerUnit));
    }

    [Fact]
    public void Sqrt_is_within_one_raw_unit_of_the_exact_root()
    {
        // Math.Abs folds the signs away, and the smallest positive and the largest raw values are
        // appended because random draws are unlikely to hit them.
        foreach (long raw in FixedPointArithmeticTests.RandomRaws(5, 20000).Select(Math.Abs).Append(1).Append(long.MaxValue))
        {
            // The exact root in raw units is sqrt(raw 2^32).
            BigInteger n = (BigInteger)raw << 32;
            // Used only in the failure message; the assertion compares squares and so needs no
            // rounded root.
            BigInteger floor = IntegerSqrt(n);
            long actual = FixedPoint.Sqrt(FixedPoint.FromRaw(raw)).RV;
            // actual within one unit of the real root: (actual - 1)^2 <= n <= (actual + 1)^2
            Assert.True((BigInteger)(actual - 1) * (actual - 1) <= n && n <= (BigInteger)(actual + 1) * (actual + 1),
                $"sqrt of raw {raw}: got {actual}, floor of the exact root {floor}");
        }
    }

    /// <summary>
    /// For 0.25 the raw value is 2^30, and sqrt(2^30 * 2^32) is 2^31, the raw value of 0.5. A
    /// negative argument gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(4L << 32, 2L << 32)]
    [InlineData(1L << 30, 1L << 31)] // sqrt(0.25) = 0.5
    [InlineData(2L << 32, 6074001000L)] // sqrt(2) rounded
    [InlineData(0L, 0L)]
    [InlineData(-(4L << 32), 0L)]
    public void Sqrt_known_values(long raw, long expected) => Assert.Equal(expected, FixedPoint.Sqrt(FixedPoint.FromRaw(raw)).RV);

    // The 128-bit root behind Sqrt and vector lengths is correctly rounded over its whole range: random
    // arguments of every size, and the squares and half-way points (t^2 + t, t^2 + t + 1) where rounding turns.
    [Fact]
    public void Wide_square_root_rounds_to_nearest()
    {
        var random = new Random(13);
        var arguments = new List<UInt128> { 1, 2, 3, (UInt128.One << 126) - 1, UInt128.One << 124, ulong.MaxValue, (UInt128)ulong.MaxValue + 1 };
        for (int i = 0; i < 20000; i++)
        {
            // NextInt64 is never negative, so the value starts below 2^127 and the shift of at
            // least 2 brings it below 2^125. The shift varies to cover every size.
            UInt128 n = new UInt128((ulong)random.NextInt64(), (ulong)random.NextInt64()) >> random.Next(2, 127);
            // Takes the high half when it has bits, otherwise the top 32 bits of the low half, so
            // t * t stays within 128 bits. Setting the lowest bit keeps t from being zero.
            ulong t = (ulong)(n >> 64 == 0 ? (ulong)n >> 32 : (ulong)(n >> 64)) | 1;
            // (t + 1/2)^2 is t^2 + t + 1/4, so rounding turns between the third and fourth
            // entries: for t = 3, 12 must give 3 and 13 must give 4.
            arguments.AddRange([n, (UInt128)t * t, (UInt128)t * t + t, (UInt128)t * t + t + 1, (UInt128)t * t - 1]);
        }
        foreach (UInt128 n in arguments)
        {
            // Keeps to arguments from 1 to 2^126 - 1. Zero does occur, as t * t - 1 with t = 1.
            if (n == 0 || n >> 126 != 0) continue;
            BigInteger floor = IntegerSqrt(n);
            // The root rounds up just when n exceeds floor^2 + floor: 13 - 9 = 4 is above 3 and
            // gives 4, while 12 - 9 = 3 is not and gives 3.
            BigInteger expected = (BigInteger)n - floor * floor > floor ? floor + 1 : floor;
            Assert.True(expected == FixedPoint.SqrtRound(n), $"round(sqrt({n})): expected {expected}, got {FixedPoint.SqrtRound(n)}");
        }
    }

    private static BigInteger IntegerSqrt(BigInteger n)
    {
        if (n.IsZero) return 0;
        // A double root has only 53 significant bits and can be hundreds off near 2^63. The loops
        // step it until x^2 <= n < (x + 1)^2, so the result is exact.
        BigInteger x = (BigInteger)Math.Sqrt((double)n);
        while (x * x > n) x--;
        while ((x + 1) * (x + 1) <= n) x++;
        return x;
    }

    // Bounds in raw units (2^-32) against double references, measured with margin.
    [Fact]
    public void Sin_and_cos_are_within_three_raw_units_of_double()
    {
        // The wide range spans about 159 turns on either side of zero and so tests the reduction
        // of the argument; the narrow one samples the first turn more densely.
        foreach (FixedPoint x in Uniform(6, 20000, -1000, 1000).Concat(Uniform(7, 5000, -4, 4)))
        {
            Assert.True(RawError(FixedPoint.Sin(x), Math.Sin(ToDouble(x))) <= 3, $"sin {x}");
            Assert.True(RawError(FixedPoint.Cos(x), Math.Cos(ToDouble(x))) <= 3, $"cos {x}");
        }
    }

    [Fact]
    public void Tan_is_within_a_relative_bound_of_double_away_from_its_poles()
    {
        foreach (FixedPoint x in Uniform(8, 20000, -1.5, 1.5))
        {
            double expected = Math.Tan(ToDouble(x));
            // The slope of tan is 1 + tan^2, so the allowance grows with it: near 1.5 the tangent
            // is about 14.1 and the bound about 202 raw units.
            Assert.True(RawError(FixedPoint.Tan(x), expected) <= 3 + expected * expected, $"tan {x}");
        }
        Assert.Equal(FixedPoint.Zero, FixedPoint.Tan(0));
    }

    [Fact]
    public void Inverse_functions_are_within_three_raw_units_of_double()
    {
        foreach (FixedPoint x in Uniform(9, 20000, -1, 1))
        {
            // The slope of asin and acos is 1 / sqrt(1 - x^2), which has no limit at -1 and 1. The
            // bound is 5 raw units at x = 0 and widens toward the ends, where 1e-18 keeps the
            // divisor from being zero.
            Assert.True(RawError(FixedPoint.Asin(x), Math.Asin(ToDouble(x))) <= 3 + 2 / Math.Sqrt(1 - Math.Pow(ToDouble(x), 2) + 1e-18), $"asin {x}");
            Assert.True(RawError(FixedPoint.Acos(x), Math.Acos(ToDouble(x))) <= 3 + 2 / Math.Sqrt(1 - Math.Pow(ToDouble(x), 2) + 1e-18), $"acos {x}");
        }
        foreach (FixedPoint x in Uniform(10, 20000, -1000, 1000))
            Assert.True(RawError(FixedPoint.Atan(x), Math.Atan(ToDouble(x))) <= 3, $"atan {x}");
        // Both coordinates take either sign, so all four quadrants of Atan2 are covered.
        FixedPoint[] ys = Uniform(11, 20000, -50, 50).ToArray(), xs = Uniform(12, 20000, -50, 50).ToArray();
        for (int i = 0; i < ys.Length; i++)
            Assert.True(RawError(FixedPoint.Atan2(ys[i], xs[i]), Math.Atan2(ToDouble(ys[i]), ToDouble(xs[i]))) <= 3, $"atan2 {ys[i]} {xs[i]}");
    }

    [Fact]
    public void Trig_edge_values()
    {
        Assert.Equal(0L, FixedPoint.Sin(0).RV);
        Assert.Equal(FixedPoint.One, FixedPoint.Cos(0));
        Assert.Equal(FixedPoint.HalfPi, FixedPoint.Atan2(1, 0));
        Assert.Equal(-FixedPoint.HalfPi, FixedPoint.Atan2(-1, 0));
        Assert.Equal(FixedPoint.Zero, FixedPoint.Atan2(0, 0));
        Assert.Equal(FixedPoint.Pi, FixedPoint.Atan2(0, -1));
        Assert.Equal(FixedPoint.HalfPi, FixedPoint.Asin(1));
        Assert.Equal(FixedPoint.HalfPi, FixedPoint.Asin(5)); // clamped
        Assert.Equal(FixedPoint.Pi, FixedPoint.Acos(-1));
        Assert.Equal(FixedPoint.Zero, FixedPoint.Acos(1));
        // At the largest argument only the range from -1 to 1 is required, not a particular value.
        Assert.True(FixedPoint.Sin(FixedPoint.MaxValue).RV is >= -(1L << 32) and <= 1L << 32);
    }
}
