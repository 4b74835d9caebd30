namespace Engine.Core;

public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    double NextDouble();

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    int Next(int min, int maxExclusive);
}

public sealed class SystemRandomSource(Random random) : IRandomSource
{
    public SystemRandomSource() : this(new Random()) { }
    public SystemRandomSource(int seed) : this(new Random(seed)) { }

    public double NextDouble() => random.NextDouble();
    public int Next(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
