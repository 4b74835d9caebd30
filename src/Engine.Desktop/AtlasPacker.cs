namespace Engine.Desktop;

/// <summary>A rectangle in an atlas, in pixels from its top-left corner.</summary>
internal readonly record struct AtlasRect(int X, int Y, int Width, int Height);

/// <summary>An atlas size and, per input bitmap in input order, where it lies.</summary>
internal sealed record AtlasLayout(int Width, int Height, AtlasRect[] Places);

/// <summary>Packs bitmaps into shelves of a power-of-two atlas, each with a blank border of
/// <c>padding</c> pixels of its own, growing the atlas until every bitmap fits.</summary>
internal static class AtlasPacker
{
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var cells = new (int Width, int Height)[sizes.Count];
        long area = 0;
        int widest = 1, tallest = 1;
        for (var i = 0; i < cells.Length; i++)
        {
            var (w, h) = sizes[i];
            if (w < 0 || h < 0)
                throw new ArgumentOutOfRangeException(nameof(sizes), $"Bitmap {i} has a negative size {w}x{h}.");
            cells[i] = (w + 2 * padding, h + 2 * padding);
            area += (long)cells[i].Width * cells[i].Height;
            widest = Math.Max(widest, cells[i].Width);
            tallest = Math.Max(tallest, cells[i].Height);
        }

        // Tallest first, so each shelf's height is set by its first cell and little is wasted.
        var order = Enumerable.Range(0, cells.Length)
            .OrderByDescending(i => cells[i].Height)
            .ThenByDescending(i => cells[i].Width)
            .ToArray();

        var width = PowerOfTwo(Math.Max(widest, (long)Math.Ceiling(Math.Sqrt(area))));
        var height = PowerOfTwo(Math.Max(tallest, (area + width - 1) / width));
        var places = new AtlasRect[cells.Length];
        while (!TryShelves(cells, order, padding, width, height, places))
        {
            if (height < width)
                height *= 2;
            else
                width *= 2;
        }
        return new AtlasLayout(width, height, places);
    }

    private static bool TryShelves((int Width, int Height)[] cells, int[] order, int padding, int width, int height, AtlasRect[] places)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = cells[i];
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + h > height)
                return false;
            places[i] = new AtlasRect(x + padding, y + padding, w - 2 * padding, h - 2 * padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return true;
    }

    private static int PowerOfTwo(long atLeast)
    {
        var size = 1;
        while (size < atLeast)
            size *= 2;
        return size;
    }
}
