using FixedMath;

namespace Game.Lockstep;

/// <summary>Fixed-point draws from the platform's seeded generator; the same seed gives the same sequence.</summary>
public sealed class Fix64Random
{
    private readonly Random _random;

    public Fix64Random(int seed) => _random = new Random(seed);

    /// <summary>A value in [0, 1): a 32-bit draw taken as the raw fraction.</summary>
    public FixedPoint Next() => FixedPoint.FromRaw(_random.NextInt64(1L << 32));

    /// <summary>A whole number in [0, <paramref name="max"/>).</summary>
    public FixedPoint NextInt(int max) => _random.Next(max);
}
