/*
 * Pins down the raw-level rules of FixedPoint arithmetic, where RV holds the value times 2^32.
 * Multiplication and division run over seeded random operands and must equal, to the raw unit,
 * references computed in BigInteger, where no intermediate can overflow. Tables of literal rows
 * then cover what random operands seldom reach: ties, saturation at both ends of the range and
 * zero divisors. The remaining operators and helpers are checked against literals alone.
 * RandomRaws is public because the square root test draws its arguments from it too.
 */
using System.Numerics;
using FixedMath;

namespace FixedMath.Tests;

public class FixedPointArithmeticTests
{
    /// <summary>
    /// Held as BigInteger so that Saturate compares at full width before anything is narrowed to
    /// long.
    /// </summary>
    private static readonly BigInteger MaxRaw = long.MaxValue, MinRaw = long.MinValue;

    // Raw values spread over every magnitude: small fractions, ordinary numbers and huge values.
    public static IEnumerable<long> RandomRaws(int seed, int count)
    {
        // A fixed seed makes each run draw the same sequence, so a failing pair can be reproduced.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Drawing the bit length first gives small and huge values equal weight; a uniform
            // long would nearly always be huge. With bits = 3 the magnitude is 4 to 7. For bits =
            // 63 the upper bound 1L << 63 would wrap to a negative number, so long.MaxValue
            // replaces it. Zero and long.MinValue never come out, and callers depend on both:
            // ReferenceDivide needs a non-zero divisor, and Math.Abs would throw on long.MinValue.
            int bits = random.Next(1, 64);
            long magnitude = random.NextInt64(1L << (bits - 1), bits == 63 ? long.MaxValue : 1L << bits);
            yield return random.Next(2) == 0 ? magnitude : -magnitude;
        }
    }

    /// <summary>
    /// The range tests must come before the cast, because converting a BigInteger that does not fit
    /// in a long throws.
    /// </summary>
    private static long Saturate(BigInteger value) => value > MaxRaw ? long.MaxValue : value < MinRaw ? long.MinValue : (long)value;

    // floor(a b / 2^32 + 1/2): the nearest raw unit, ties upward.
    private static long ReferenceMultiply(long a, long b)
    {
        // Adding 2^31, half of the divisor 2^32, turns the floor that follows into rounding to
        // nearest.
        BigInteger n = (BigInteger)a * b + (BigInteger.One << 31);
        BigInteger q = BigInteger.DivRem(n, BigInteger.One << 32, out BigInteger rem);
        // DivRem truncates toward zero, so a negative remainder means the quotient lies one above
        // the floor. For a = -3 and b = 2^30 the exact result is -0.75: n is -2^30, DivRem gives 0
        // with a negative remainder, and the decrement yields -1.
        if (rem.Sign < 0) q--;
        return Saturate(q);
    }

    // a 2^32 / b rounded to the nearest raw unit, ties away from zero.
    private static long ReferenceDivide(long a, long b)
    {
        // Works on magnitudes and restores the sign at the end, which makes ties symmetric about
        // zero. Taking Abs as BigInteger also handles long.MinValue. A zero b would throw in
        // DivRem, so callers must not pass one.
        BigInteger n = BigInteger.Abs((BigInteger)a << 32), d = BigInteger.Abs(b);
        BigInteger q = BigInteger.DivRem(n, d, out BigInteger rem);
        // For a = 1 and b = 2^33 the quotient is 0 with remainder 2^32; twice that equals d, so q
        // becomes 1, and a = -1 gives -1.
        if (rem * 2 >= d) q++;
        return Saturate((a < 0) != (b < 0) ? -q : q);
    }

    [Fact]
    public void Multiply_matches_the_exact_128_bit_product_over_random_pairs()
    {
        // Different seeds keep the operands independent, while equal counts let one index pair
        // them.
        long[] a = RandomRaws(1, 20000).ToArray(), b = RandomRaws(2, 20000).ToArray();
        for (int i = 0; i < a.Length; i++)
        {
            long expected = ReferenceMultiply(a[i], b[i]);
            long actual = (FixedPoint.FromRaw(a[i]) * FixedPoint.FromRaw(b[i])).RV;
            if (actual != expected) Assert.Fail($"{a[i]} * {b[i]}: expected {expected}, got {actual}");
        }
    }

    // Products near 2^94 and 2^95 in magnitude: the rounding carry into the high half and the saturation
    // at the end of the range decide these.
    [Theory]
    [InlineData(94)]
    [InlineData(95)]
    public void Multiply_matches_the_exact_product_near_the_end_of_the_range(int bits)
    {
        var random = new Random(bits);
        // In raw units 2^94 / 2^32 is 2^62, well inside the range, while 2^95 / 2^32 is 2^63, one
        // past long.MaxValue.
        BigInteger target = BigInteger.One << bits;
        for (int i = 0; i < 20000; i++)
        {
            long a = random.NextInt64(1L << 32, long.MaxValue);
            // The truncated quotient shifted by -2 to 2 puts the product within three multiples of
            // a around the target, so the cases fall on both sides of it.
            long b = (long)(target / a) + random.Next(-2, 3);
            // Signs are flipped independently and only after b is derived, so the lower end of the
            // range is tested as well as the upper.
            if (random.Next(2) == 0) a = -a;
            if (random.Next(2) == 0) b = -b;
            long expected = ReferenceMultiply(a, b);
            long actual = (FixedPoint.FromRaw(a) * FixedPoint.FromRaw(b)).RV;
            if (actual != expected) Assert.Fail($"{a} * {b}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// The last row mirrors the one before it but does not saturate: its product is -2^95 + 2^31,
    /// adding the half gives -2^95 + 2^32, and dividing by 2^32 leaves exactly -2^63 + 1.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, (1L << 32) + 1, long.MaxValue)]
    [InlineData(1L << 62, 2L << 32, long.MaxValue)] // exactly 2^63: one past the largest value
    [InlineData(-(1L << 62), 2L << 32, long.MinValue)] // exactly -2^63: the smallest value itself
    [InlineData(1L << 61, 1L << 33, 1L << 62)] // 2^94 exactly
    [InlineData(long.MaxValue - int.MaxValue, (1L << 32) + 1, long.MaxValue)] // 2^95 - 2^31: rounding alone carries past the largest value
    [InlineData(-(long.MaxValue - int.MaxValue), (1L << 32) + 1, long.MinValue + 1)]
    public void Multiply_is_exact_at_the_edges_of_the_range(long a, long b, long expected)
    {
        // Checks the table against the reference first, so a mistyped row is told apart from a
        // wrong operator.
        Assert.Equal(ReferenceMultiply(a, b), expected);
        Assert.Equal(expected, (FixedPoint.FromRaw(a) * FixedPoint.FromRaw(b)).RV);
    }

    [Fact]
    public void Divide_matches_the_exact_128_bit_quotient_over_random_pairs()
    {
        // RandomRaws yields no zeros, which ReferenceDivide requires; zero divisors have their own
        // rows below.
        long[] a = RandomRaws(3, 20000).ToArray(), b = RandomRaws(4, 20000).ToArray();
        for (int i = 0; i < a.Length; i++)
        {
            long expected = ReferenceDivide(a[i], b[i]);
            long actual = (FixedPoint.FromRaw(a[i]) / FixedPoint.FromRaw(b[i])).RV;
            if (actual != expected) Assert.Fail($"{a[i]} / {b[i]}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// The two tie rows follow from adding 2^31 before the floor: 2^31 + 2^31 is one whole unit,
    /// while -2^31 + 2^31 is 0. The last row is the minimum times -1, whose exact result 2^63 does
    /// not fit.
    /// </summary>
    [Theory]
    [InlineData(3L << 31, 3L << 31, 9L << 30)] // 1.5 * 1.5 = 2.25
    [InlineData(-(1L << 32), 1L << 31, -(1L << 31))]
    [InlineData(1L, 1L << 31, 1L)] // half a raw unit rounds up
    [InlineData(-1L, 1L << 31, 0L)] // -half a raw unit rounds up too
    [InlineData(long.MaxValue, 2L << 32, long.MaxValue)]
    [InlineData(long.MinValue, 2L << 32, long.MinValue)]
    [InlineData(long.MinValue, -(1L << 32), long.MaxValue)]
    public void Multiply_rounds_and_saturates(long a, long b, long expected) =>
        Assert.Equal(expected, (FixedPoint.FromRaw(a) * FixedPoint.FromRaw(b)).RV);

    /// <summary>
    /// 2^32 / 3 is 1431655765.33 and rounds down, while 2^33 / 3 is 2863311530.67 and rounds up. A
    /// zero divisor throws nothing: the sign of the dividend picks the end of the range, and 0 / 0
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(1L << 32, 3L << 32, 1431655765L)] // 1/3
    [InlineData(2L << 32, 3L << 32, 2863311531L)] // 2/3 rounds up
    [InlineData(long.MaxValue, 1L << 31, long.MaxValue)]
    [InlineData(long.MinValue, -(1L << 32), long.MaxValue)]
    [InlineData(5L << 32, 0L, long.MaxValue)]
    [InlineData(-(5L << 32), 0L, long.MinValue)]
    [InlineData(0L, 0L, 0L)]
    public void Divide_rounds_saturates_and_defines_zero_divisors(long a, long b, long expected) =>
        Assert.Equal(expected, (FixedPoint.FromRaw(a) / FixedPoint.FromRaw(b)).RV);

    /// <summary>
    /// The first two rows would wrap to the opposite end in plain long arithmetic.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(5L, -7L, -2L)]
    public void Addition_saturates(long a, long b, long expected) =>
        Assert.Equal(expected, (FixedPoint.FromRaw(a) + FixedPoint.FromRaw(b)).RV);

    [Theory]
    [InlineData(long.MinValue, 1L, long.MinValue)]
    [InlineData(long.MaxValue, -1L, long.MaxValue)]
    [InlineData(5L, 7L, -2L)]
    public void Subtraction_saturates(long a, long b, long expected) =>
        Assert.Equal(expected, (FixedPoint.FromRaw(a) - FixedPoint.FromRaw(b)).RV);

    /// <summary>
    /// The range is asymmetric: -2^63 has no positive counterpart in a long, so both negation and
    /// Abs must stop at 2^63 - 1.
    /// </summary>
    [Fact]
    public void Negating_the_minimum_saturates()
    {
        Assert.Equal(long.MaxValue, (-FixedPoint.MinValue).RV);
        Assert.Equal(long.MaxValue, FixedPoint.Abs(FixedPoint.MinValue).RV);
    }

    /// <summary>
    /// A whole number has its low 32 bits clear. In the last row the next whole number, 2^31, is
    /// not representable, so ceiling and round fall back to 2147483647, the same as floor.
    /// </summary>
    [Theory]
    // raw, floor, ceiling, round (all raw)
    [InlineData(3L << 31, 1L << 32, 2L << 32, 2L << 32)] // 1.5 rounds to even 2
    [InlineData(5L << 31, 2L << 32, 3L << 32, 2L << 32)] // 2.5 rounds to even 2
    [InlineData(-(3L << 31), -(2L << 32), -(1L << 32), -(2L << 32))] // -1.5
    [InlineData(-1L, -(1L << 32), 0L, 0L)]
    [InlineData(7L << 32, 7L << 32, 7L << 32, 7L << 32)]
    [InlineData(long.MaxValue, long.MaxValue & ~0xFFFFFFFFL, long.MaxValue & ~0xFFFFFFFFL, long.MaxValue & ~0xFFFFFFFFL)]
    public void Floor_ceiling_and_round(long raw, long floor, long ceiling, long round)
    {
        FixedPoint x = FixedPoint.FromRaw(raw);
        Assert.Equal(floor, FixedPoint.Floor(x).RV);
        Assert.Equal(ceiling, FixedPoint.Ceiling(x).RV);
        Assert.Equal(round, FixedPoint.Round(x).RV);
    }

    [Fact]
    public void Sign_min_max_clamp()
    {
        // The two operands use different scales: FromRaw(-5) is five raw units below zero, while
        // the literal 3 converts to the whole number, raw 3 * 2^32.
        FixedPoint a = FixedPoint.FromRaw(-5), b = 3;
        Assert.Equal(-1, FixedPoint.Sign(a));
        Assert.Equal(0, FixedPoint.Sign(FixedPoint.Zero));
        Assert.Equal(1, FixedPoint.Sign(b));
        Assert.Equal(a, FixedPoint.Min(a, b));
        Assert.Equal(b, FixedPoint.Max(a, b));
        Assert.Equal((FixedPoint)1, FixedPoint.Clamp(b, -1, 1));
        Assert.Equal((FixedPoint)(-1), FixedPoint.Clamp(-4, -1, 1));
        Assert.Equal(FixedPoint.Half, FixedPoint.Clamp(FixedPoint.Half, -1, 1));
        Assert.Equal(5L, FixedPoint.Abs(a).RV);
    }
}
