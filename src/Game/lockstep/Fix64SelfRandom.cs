using System.Globalization;
using FixedMath;

namespace Game.Lockstep;

/// <summary>
/// The match's deterministic generator: a 64-bit linear congruential step whose whole state is
/// <see cref="randSeed"/>, so a snapshot of that one number restores the sequence on every client.
/// </summary>
public sealed class Fix64SelfRandom
{
    private const ulong Multiplier = 1103515245;
    private const ulong Increment = 36153;

    public ulong randSeed;

    public Fix64SelfRandom(uint seed) => randSeed = seed;

    /// <summary>Steps the state and returns its bits 16 to 47.</summary>
    public uint Next()
    {
        randSeed = unchecked(randSeed * Multiplier + Increment);
        return (uint)(randSeed >> 16);
    }

    public uint Next(uint max) => Next() % max;

    public int Next(int max) => (int)((long)Next() % max);

    /// <summary>An integer in [min, max); a range of one value or less gives min without stepping.</summary>
    public int Range(int min, int max)
    {
        var span = (long)max - min;
        if (span <= 1)
        {
            return min;
        }
        return (int)(min + (long)(Next() % (ulong)span));
    }

    /// <summary>An integer in [min, max); equal bounds give min without stepping.</summary>
    public uint Range(uint min, uint max)
    {
        if (max < min)
        {
            throw new ArgumentOutOfRangeException("minValue",
                string.Format(CultureInfo.InvariantCulture, "'{0}' cannot be greater than {1}.", min, max));
        }
        if (max == min)
        {
            return min;
        }
        return min + Next() % (max - min);
    }

    /// <summary>Steps the state like every draw, and returns one half.</summary>
    public FixedPoint NextFix()
    {
        Next();
        return FixedPoint.Half;
    }
}
