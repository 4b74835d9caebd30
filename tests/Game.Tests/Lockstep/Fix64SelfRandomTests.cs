/*
 * Pins two generators whose draws must repeat exactly from a seed. Fix64SelfRandom keeps its state
 * in randSeed: a step multiplies it by 1103515245, adds 36153 and wraps at 64 bits, and the output
 * is the 32 bits from bit 16 up. Tests therefore check the state as well as the result, since a
 * call that steps when it should not shifts the draws after it. Fix64Random is checked for
 * repeatability, range and a fixed sequence.
 */
using FixedMath;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class Fix64SelfRandomTests
{
    [Fact]
    public void Seed_17_gives_the_known_sequence()
    {
        var random = new Fix64SelfRandom(17);
        // 17 * 1103515245 + 36153 = 18759795318, and shifting that right by 16 gives 286251.
        Assert.Equal(286251u, random.Next());
        Assert.Equal(18759795318ul, random.randSeed);
        Assert.Equal(1220922150u, random.Next());
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0, 100, 51)]
    [InlineData(-10, 10, -10 + 286251 % 20)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue + 286251)]
    public void Range_is_min_plus_the_output_modulo_the_span(int min, int max, int expected)
    {
        // For -10 to 10 the span is 20 and 286251 % 20 = 11, so the result is 1. The last row has
        // a span of 2^32 - 1, which does not fit an int, so the span must be computed unsigned or
        // wider.
        var random = new Fix64SelfRandom(17);
        Assert.Equal(expected, random.Range(min, max));
        Assert.Equal(18759795318ul, random.randSeed);
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(5, 5)]
    [InlineData(5, 1)]
    public void Range_of_one_value_or_less_gives_min_without_stepping(int min, int max)
    {
        // The upper bound is exclusive, so 5 to 6 has one possible value. Signed bounds in reverse
        // order also give min, whereas the unsigned overload throws.
        var random = new Fix64SelfRandom(17);
        Assert.Equal(min, random.Range(min, max));
        Assert.Equal(17ul, random.randSeed);
    }

    [Fact]
    public void Bounded_draws_take_the_output_modulo_the_maximum()
    {
        // A new generator per line, because a draw moves the state. The remainders are 0 for 7 and
        // 1 for 10, so the range gives 4.
        Assert.Equal(286251u % 7u, new Fix64SelfRandom(17).Next(7u));
        Assert.Equal(286251 % 7, new Fix64SelfRandom(17).Next(7));
        Assert.Equal(3u + 286251u % 10u, new Fix64SelfRandom(17).Range(3u, 13u));
    }

    [Fact]
    public void Output_is_bits_16_to_47_of_the_state()
    {
        // The initializer overwrites the seed with all ones, which makes the product wrap. The
        // cast then drops the bits above 47 and leaves 4294950458.
        var random = new Fix64SelfRandom(0) { randSeed = ulong.MaxValue };
        var expected = unchecked((uint)((ulong.MaxValue * 1103515245ul + 36153ul) >> 16));
        Assert.Equal(expected, random.Next());
    }

    [Fact]
    public void Unsigned_range_with_max_below_min_fails_naming_min()
    {
        var random = new Fix64SelfRandom(17);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(9u, 3u));
        Assert.Equal("minValue", error.ParamName);
        Assert.StartsWith("'9' cannot be greater than 3.", error.Message);
        // The bounds are checked before the step, so a failed call leaves the sequence untouched.
        Assert.Equal(17ul, random.randSeed);
    }

    [Fact]
    public void Unsigned_range_of_equal_bounds_gives_min_without_stepping()
    {
        var random = new Fix64SelfRandom(17);
        Assert.Equal(4u, random.Range(4u, 4u));
        Assert.Equal(17ul, random.randSeed);
    }

    [Fact]
    public void NextFix_steps_and_returns_one_half()
    {
        var random = new Fix64SelfRandom(17);
        // Raw 2^31 is one half, as One is 2^32. The next draw is the second number of the known
        // sequence, so the call used up one step.
        Assert.Equal(FixedPoint.FromRaw(1L << 31), random.NextFix());
        Assert.Equal(1220922150u, random.Next());
    }

    [Fact]
    public void Seeded_generator_draws_repeat_from_a_seed_and_stay_in_range()
    {
        var a = new Fix64Random(42);
        var b = new Fix64Random(42);
        for (var i = 0; i < 1000; i++)
        {
            var fraction = a.Next();
            Assert.Equal(fraction, b.Next());
            // Fractions lie in [0, 1): the largest raw value allowed is one below One. NextInt
            // excludes its maximum as well and leaves the low 32 fraction bits at 0.
            Assert.InRange(fraction.RawValue, 0, FixedPoint.OneRaw - 1);
            var whole = a.NextInt(5);
            Assert.Equal(whole, b.NextInt(5));
            Assert.Equal(0, whole.RawValue & (FixedPoint.OneRaw - 1));
            Assert.InRange((int)whole, 0, 4);
        }
    }

    // The sequence is ours, so it stays the same on every runtime; changing it breaks recorded matches.
    [Fact]
    public void Seeded_generator_sequence_is_pinned()
    {
        // The NextInt values depend on the three draws before them from the same instance, so
        // adding or reordering a call here changes them.
        var random = new Fix64Random(42);
        Assert.Equal([3184996902L, 686809907L, 1196582743L], [random.Next().RawValue, random.Next().RawValue, random.Next().RawValue]);
        Assert.Equal([3, 0, 8], [(int)random.NextInt(10), (int)random.NextInt(10), (int)random.NextInt(10)]);
        Assert.Equal(1813911652L, new Fix64Random(-7).Next().RawValue);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInt(-1));
    }
}
