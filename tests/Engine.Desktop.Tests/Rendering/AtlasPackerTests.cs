namespace Engine.Desktop.Tests.Rendering;

public sealed class AtlasPackerTests
{
    private const int Padding = 4;

    // Sizes like 40-pixel glyph bitmaps: Chinese ones nearly square and all alike, Latin ones narrow
    // and of every height, spaces blank but wide, missing glyphs empty.
    private static IEnumerable<(int Width, int Height)> Chinese(int count, int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, count).Select(_ => (random.Next(34, 41), random.Next(33, 42)));
    }

    private static IEnumerable<(int Width, int Height)> Latin(int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, 95).Select(_ => (random.Next(2, 31), random.Next(4, 38)));
    }

    public static TheoryData<string, (int Width, int Height)[]> Sets => new()
    {
        // A short line of wide glyphs: the case that overran an atlas sized from the summed widths.
        { "a tips line", Chinese(16, 1).ToArray() },
        { "a title", Chinese(5, 2).ToArray() },
        { "many Chinese", Chinese(700, 3).ToArray() },
        { "Latin and Chinese", Latin(4).Concat(Chinese(60, 5)).ToArray() },
        { "blank and empty ones among them", Latin(6).Append((11, 40)).Append((0, 0)).Append((0, 0)).Concat(Chinese(9, 7)).ToArray() },
        { "one glyph wider than the rest together", Chinese(3, 8).Append((600, 12)).ToArray() },
        { "a single glyph", [(38, 40)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_bitmap_gets_its_own_padded_place_inside_a_power_of_two_atlas(string set, (int Width, int Height)[] sizes) =>
        AssertPacked(set, sizes, AtlasPacker.Pack(sizes, Padding));

    [Fact]
    // Each count crosses the point where the atlas must grow at some step; none may drop a bitmap.
    public void Every_count_of_a_growing_set_packs()
    {
        var all = Latin(9).Concat(Chinese(120, 10)).ToArray();
        for (var count = 1; count <= all.Length; count++)
        {
            var sizes = all[..count];
            AssertPacked($"{count} bitmaps", sizes, AtlasPacker.Pack(sizes, Padding));
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    // Growing stops at the first size that fits, so the atlas stays within a small multiple of what it holds.
    public void The_atlas_is_not_much_larger_than_its_cells(string set, (int Width, int Height)[] sizes)
    {
        var layout = AtlasPacker.Pack(sizes, Padding);

        long cells = sizes.Sum(s => (long)(s.Width + 2 * Padding) * (s.Height + 2 * Padding));
        Assert.True((long)layout.Width * layout.Height <= 4 * cells, $"{set}: {layout.Width}x{layout.Height} for {cells} pixels of cells");
    }

    private static void AssertPacked(string set, (int Width, int Height)[] sizes, AtlasLayout layout)
    {
        Assert.True(IsPowerOfTwo(layout.Width) && IsPowerOfTwo(layout.Height), $"{set}: {layout.Width}x{layout.Height}");
        Assert.Equal(sizes.Length, layout.Places.Length);
        var cells = new List<AtlasRect>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var place = layout.Places[i];
            Assert.Equal(sizes[i], (place.Width, place.Height));
            var cell = new AtlasRect(place.X - Padding, place.Y - Padding, place.Width + 2 * Padding, place.Height + 2 * Padding);
            Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.X + cell.Width <= layout.Width && cell.Y + cell.Height <= layout.Height,
                $"{set}: bitmap {i} at {place} leaves the {layout.Width}x{layout.Height} atlas");
            cells.Add(cell);
        }
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
                Assert.False(Overlap(cells[i], cells[j]), $"{set}: bitmaps {i} {layout.Places[i]} and {j} {layout.Places[j]} overlap");
    }

    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    private static bool Overlap(AtlasRect a, AtlasRect b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 &&
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
