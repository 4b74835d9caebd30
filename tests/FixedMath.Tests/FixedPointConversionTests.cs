/*
 * Fixes how FixedPoint converts to and from float, int and long, and the raw values of its
 * constants. Each case states the raw value as a literal, so a change of rounding mode or
 * saturation shows up as an exact mismatch. Conversions into FixedPoint saturate when out of
 * range, and integer results drop the fraction toward zero.
 */
using FixedMath;

namespace FixedMath.Tests;

public class FixedPointConversionTests
{
    /// <summary>
    /// Scaling by 2^32 comes before truncation: 1e-12 becomes about 0.004 raw units and so 0. NaN
    /// also maps to 0 instead of an end of the range.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2147483648L)]
    [InlineData(-1.0f, -4294967296L)]
    [InlineData(0.05f, 214748368L)] // the float 0.05 is slightly above 0.05; truncation keeps that
    [InlineData(-2.7f, -11596411904L)] // toward zero, not toward -infinity
    [InlineData(1e20f, long.MaxValue)]
    [InlineData(-1e20f, long.MinValue)]
    [InlineData(float.PositiveInfinity, long.MaxValue)]
    [InlineData(float.NaN, 0L)]
    [InlineData(1e-12f, 0L)]
    public void From_float_truncates_and_saturates(float value, long raw) =>
        Assert.Equal(raw, ((FixedPoint)value).RV);

    /// <summary>
    /// Singles near 0.05 lie 16 raw units apart: 214748364 is 4 below 214748368 and 12 above
    /// 214748352, so it becomes 0.05f. The maximum rounds up to 2^31, which FixedPoint itself
    /// cannot hold.
    /// </summary>
    [Theory]
    [InlineData(2147483648L, 0.5f)]
    [InlineData(-4294967296L, -1.0f)]
    [InlineData(214748364L, 0.05f)] // the raw tick rounds to the nearest single
    [InlineData(long.MaxValue, 2147483648f)]
    public void To_float_rounds_to_single(long raw, float expected) =>
        Assert.Equal(expected, (float)FixedPoint.FromRaw(raw));

    [Fact]
    public void Constants_have_their_raw_values()
    {
        Assert.Equal(1L << 32, FixedPoint.One.RV);
        Assert.Equal(1L << 31, FixedPoint.Half.RV);
        // Each constant is rounded from its own exact value, so TwoPi is not twice Pi: doubling
        // this raw value would give 26986075410.
        Assert.Equal(13493037705L, FixedPoint.Pi.RV);
        Assert.Equal(6746518852L, FixedPoint.HalfPi.RV);
        Assert.Equal(26986075409L, FixedPoint.TwoPi.RV);
        Assert.Equal(1L, FixedPoint.Epsilon.RV);
        Assert.Equal(3L << 32, ((FixedPoint)3).RV);
        Assert.Equal(-(7L << 32), ((FixedPoint)(-7)).RV);
    }

    [Fact]
    public void Tick_of_one_twentieth_second_adds_up_from_its_raw_literal()
    {
        // 2^32 / 20 is 214748364.8, so each tick loses 0.8 of a raw unit and twenty of them lose
        // 16.
        FixedPoint tick = FixedPoint.FromRaw(214748364);
        FixedPoint total = 0;
        for (int i = 0; i < 20; i++) total += tick;
        Assert.Equal(4294967280L, total.RV); // 16 raw units short of one second: the literal is truncated
    }

    /// <summary>
    /// An arithmetic right shift by 32 would turn -1.5 into -2; the expected -1 rules that out.
    /// </summary>
    [Theory]
    [InlineData(3L << 31, 1L)] // 1.5
    [InlineData(-(3L << 31), -1L)]
    [InlineData(long.MaxValue, 2147483647L)]
    [InlineData(long.MinValue, -2147483648L)]
    public void To_integer_rounds_toward_zero(long raw, long expected)
    {
        Assert.Equal(expected, (long)FixedPoint.FromRaw(raw));
        Assert.Equal((int)expected, (int)FixedPoint.FromRaw(raw));
    }

    /// <summary>
    /// -2147483648 converts exactly, since -2^31 * 2^32 is long.MinValue, and the value one lower
    /// saturates onto the same raw.
    /// </summary>
    [Theory]
    [InlineData(2147483647L, 2147483647L << 32)]
    [InlineData(2147483648L, long.MaxValue)]
    [InlineData(-2147483648L, long.MinValue)]
    [InlineData(-2147483649L, long.MinValue)]
    public void From_long_saturates_outside_the_whole_range(long value, long raw) =>
        Assert.Equal(raw, ((FixedPoint)value).RV);
}
