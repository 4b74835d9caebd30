using System.Numerics;

namespace Engine.Core;

/// <summary>The one random source that the match and the meta-game draw from.</summary>
public static class SharedRandom
{
    public static IRandomSource Source { get; set; } = new SystemRandomSource();

    public static void Seed(int seed) => Source = new SystemRandomSource(seed);

    /// <summary>An integer from min to maxExclusive - 1; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => Source.Next(min, maxExclusive);

    /// <summary>A float between min and max, both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Draw on 2^24 + 1 evenly spaced points so that max itself is reachable.
        const int steps = 1 << 24;
        var t = Source.Next(0, steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Range(0f, 1f);

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    internal static void Reset(IRandomSource source) => Source = source;
}
