/*
 * Checks stored preferences, the data folder and the shared random source. The preference tests
 * work in the folder of a headless host, and one opens a second host on the same folder to read
 * the values back. The random test swaps the shared source for a fixed one, then reseeds it.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class PreferencesTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ValuesPersistAcrossLoops()
    {
        Preferences.SetString("name", "Ada");
        Preferences.SetInt("level", 7);
        Preferences.SetFloat("volume", 0.25f);

        var next = new HeadlessHost(dataDirectory: _host.DataDirectory);
        Assert.Equal("Ada", Preferences.GetString("name"));
        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal(3, Preferences.GetInt("missing", 3));
        Assert.Equal(next.DataDirectory, DataPaths.Persistent);
    }

    [Fact]
    public void CorruptFileIsKeptAsideAndStartsEmpty()
    {
        // The broken text is in place before the first lookup, so HasKey has to cope with it: it
        // finds no key, and the bad file ends up under a name with a ".corrupt-" suffix.
        File.WriteAllText(Path.Combine(_host.DataDirectory, Preferences.FileName), "{ broken");
        Assert.False(Preferences.HasKey("name"));
        Assert.Single(Directory.GetFiles(_host.DataDirectory, Preferences.FileName + ".corrupt-*"));

        Preferences.SetInt("fresh", 1);
        Assert.Contains("fresh", File.ReadAllText(Path.Combine(_host.DataDirectory, Preferences.FileName)));
    }

    [Fact]
    public void FilesystemRootIsRefusedAsDataFolder() =>
        Assert.Throws<ArgumentException>(() => DataPaths.SetPersistent("/"));

    [Fact]
    public void IntegerDrawsExcludeTheTopAndFloatDrawsReachIt()
    {
        // Next gives the top draw here while NextDouble stays at 0.5, so a result of 1 shows the
        // float range comes from an integer draw whose highest value maps to the upper bound.
        SharedRandom.Source = new FixedDraws(int.MaxValue);
        Assert.Equal(1f, SharedRandom.Range(0f, 1f));
        SharedRandom.Seed(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => SharedRandom.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
    }

    private sealed class FixedDraws(int draw) : IRandomSource
    {
        public double NextDouble() => 0.5;
        public int Next(int min, int maxExclusive) => Math.Min(draw, maxExclusive - 1);
    }
}
