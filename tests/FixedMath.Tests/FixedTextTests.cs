/*
 * Checks the text and hash codes of the fixed-point types. Both must depend on raw values alone,
 * so that neither the current culture nor the running process can alter them.
 */
using System.Globalization;
using FixedMath;

namespace FixedMath.Tests;

public class FixedTextTests
{
    /// <summary>
    /// Every raw value is a multiple of 2^-32, which has 32 decimal places, so the expansion always
    /// ends and can be written without rounding.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-(3L << 31), "-1.5")]
    [InlineData(214748364L, "0.049999999813735485076904296875")]
    [InlineData(1L, "0.00000000023283064365386962890625")]
    [InlineData(-1L, "-0.00000000023283064365386962890625")]
    [InlineData(long.MaxValue, "2147483647.99999999976716935634613037109375")]
    [InlineData(long.MinValue, "-2147483648")]
    public void Number_text_is_the_exact_decimal_value(long raw, string text) =>
        Assert.Equal(text, FixedPoint.FromRaw(raw).ToString());

    [Fact]
    public void Texts_ignore_a_culture_with_another_minus_sign_and_decimal_separator()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separators can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = culture;
            Assert.Equal("-1.5", FixedPoint.FromRaw(-(3L << 31)).ToString());
            Assert.Equal("{0.5, -1}", new FixedVector2(FixedPoint.Half, -1).ToString());
            Assert.Equal("{-2, 0, 0.25}", new FixedVector3(-2, 0, FixedPoint.FromRaw(1L << 30)).ToString());
            Assert.Equal("{ X: 0, Y: -0.5, Z: 0, W: 1}", new FixedQuaternion(0, -FixedPoint.Half, 0, 1).ToString());
        }
        finally
        {
            // Restored even when an assertion throws, since later code on this thread would
            // otherwise format with the altered culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Hash_codes_come_from_raw_values_only()
    {
        // Equal values hash equal and the hash is the same in every process (no per-process seed).
        Assert.Equal(new FixedVector3(1, 2, 3).GetHashCode(), new FixedVector3(1, 2, 3).GetHashCode());
        // A literal pins the algorithm itself. System.HashCode would fail here because it is
        // seeded randomly per process. The next assertion requires the order of components to
        // matter.
        Assert.Equal(-1656017646, new FixedVector3(1, 2, 3).GetHashCode());
        Assert.NotEqual(new FixedVector3(1, 2, 3).GetHashCode(), new FixedVector3(3, 2, 1).GetHashCode());
    }
}
