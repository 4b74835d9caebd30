/*
 * Pins the hash terms of plain values, texts and fixed-point types as exact numbers, so a change
 * that would alter them fails here. Plain values are checked from a table, and fixed-point types
 * are checked by rebuilding the sum from PrimeTool.
 */
using FixedMath;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class HashCodeExtensionTests
{
    /// <summary>
    /// Integers up to 32 bits give their own value, with uint max wrapping to -1. For the long the
    /// low 32 bits count, so 0x1_0000_0005 gives 5. Missing and empty text differ, and a text is
    /// hashed up to its first zero character, which makes the last row equal to "abc".
    /// </summary>
    public static TheoryData<string, int, int> PlainTerms => new()
    {
        { "byte 200", ((byte)200).GetHash(0), 200 },
        { "sbyte -5", ((sbyte)-5).GetHash(0), -5 },
        { "short -300", ((short)-300).GetHash(0), -300 },
        { "ushort 65535", ((ushort)65535).GetHash(0), 65535 },
        { "int -7", (-7).GetHash(0), -7 },
        { "uint max", uint.MaxValue.GetHash(0), -1 },
        { "long with high bits", (0x1_0000_0005L).GetHash(0), 5 },
        { "ulong max", ulong.MaxValue.GetHash(0), -1 },
        { "true", true.GetHash(0), 1 },
        { "false", false.GetHash(0), 0 },
        { "missing text", ((string?)null).GetHash(0), 0 },
        { "empty text", "".GetHash(0), 371857150 },
        { "text abc", "abc".GetHash(0), 1099313834 },
        { "text hello", "hello".GetHash(0), -327419862 },
        { "text ends at code unit 0", "abc\0xyz".GetHash(0), 1099313834 },
    };

    [Theory]
    [MemberData(nameof(PlainTerms))]
    public void Plain_values_hash_to_their_documented_terms(string value, int term, int expected)
    {
        Assert.True(term == expected, $"{value}: {term}");
    }

    [Fact]
    public void Fixed_point_terms_weight_each_component_by_the_prime_of_its_raw_low_bits()
    {
        static int P(int index) => PrimeTool.GetPrimer(index);

        Assert.Equal(P(5), FixedPoint.FromRaw(5).GetHash(0));
        // One is 2^32: its low 32 bits are 0.
        Assert.Equal(2, FixedPoint.One.GetHash(0));
        // A raw value of -1 gives a negative index, which the prime lookup has to accept.
        Assert.Equal(P(-1), FixedPoint.FromRaw(-1).GetHash(0));
        Assert.Equal(P(1) + 17 * P(2), FixedVector2.FromRaw(1, 2).GetHash(0));
        // Zero components still contribute: the prime for index 0 is 2, so the sum is 2 + 31 * 2 +
        // 37 * 2 = 138.
        Assert.Equal(138, FixedVector3.Zero.GetHash(0));
        Assert.Equal(P(1) + 31 * P(2) + 37 * P(3), FixedVector3.FromRaw(1, 2, 3).GetHash(0));
        Assert.Equal(P(1) + 47 * P(2) + 53 * P(3) + 59 * P(4), FixedQuaternion.FromRaw(1, 2, 3, 4).GetHash(0));
    }

    [Fact]
    public void Index_argument_does_not_change_the_term()
    {
        // The argument is ignored for vectors and texts alike, including a negative one, so
        // callers cannot use it to tell positions apart.
        var vector = FixedVector3.FromRaw(7, 8, 9);
        Assert.Equal(vector.GetHash(0), vector.GetHash(500));
        Assert.Equal("abc".GetHash(0), "abc".GetHash(-3));
    }
}
