using FixedMath;

namespace Game.Lockstep;

/// <summary>
/// Fixed-point draws from a seeded SplitMix64 generator of our own: the platform's seeded generator is not
/// promised to give the same sequence on every runtime version, and every client must draw the same.
/// </summary>
public sealed class Fix64Random
{
    private ulong _state;

    public Fix64Random(int seed) => _state = unchecked((ulong)seed);

    /// <summary>A value in [0, 1): a 32-bit draw taken as the raw fraction.</summary>
    public FixedPoint Next() => FixedPoint.FromRaw(NextUInt32());

    /// <summary>A whole number in [0, <paramref name="max"/>); a max of 0 or 1 gives 0. Each call steps once.</summary>
    public FixedPoint NextInt(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)((ulong)NextUInt32() * (uint)max >> 32);
    }

    private uint NextUInt32()
    {
        unchecked
        {
            var z = _state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return (uint)((z ^ (z >> 31)) >> 32);
        }
    }
}
