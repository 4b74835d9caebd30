/*
 * Builds a font atlas on the graphics device, copies its texture back and compares it pixel by
 * pixel with bitmaps that raylib rasterises separately from the same file, size and code points.
 * The test method opens the display and window and passes two character sets to AssertAtlas, which
 * needs the live GL context for loading, reading back and unloading. Index i means the same
 * character in the points, the glyphs, the rectangles and the reference bitmaps.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests.Window;

// The atlas of real glyphs in a GL context under Xvfb: each glyph's rectangle, read back from the
// texture, must hold exactly that glyph's bitmap and a blank border, whatever else was packed.
public sealed unsafe class FontAtlasTests
{
    private const int PixelSize = 40;
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");

    [WindowFact]
    public void Every_glyph_reads_back_intact_from_its_own_place()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var chinese = File.ReadAllBytes(Path.Combine(Fonts, FontSet.ChineseFile));
        var covered = TrueTypeCoverage.Read(chinese);
        // The second set takes 600 consecutive characters, U+4E00 to U+5057, before its mixed
        // tail, so the packer must handle many wide glyphs beside narrow ones.
        var sets = new Dictionary<string, int[]>
        {
            // The loading panel's lines: few wide glyphs, which overran the atlas before.
            ["tips line"] = Points("小提示：蓄力后射门更有力场景加载中"),
            ["many Chinese and Latin"] = Points(string.Concat(Enumerable.Range(0x4E00, 600).Select(c => (char)c)) + "Goal! 0123456789 资源更新"),
        };

        Raylib.InitWindow(64, 64, "font atlas");
        try
        {
            // Characters the font does not cover are dropped first, because the assertions expect
            // a real, non-empty glyph for every requested point.
            foreach (var (set, points) in sets)
                AssertAtlas(set, chinese, points.Where(covered.Contains).ToArray());
        }
        finally
        {
            // Runs even after a failed assertion, and before the display is disposed, so the
            // window closes while its X server is still up.
            Raylib.CloseWindow();
        }
    }

    private static Rectangle Padded(Rectangle r) =>
        new(r.X - FontAtlas.Padding, r.Y - FontAtlas.Padding, r.Width + 2 * FontAtlas.Padding, r.Height + 2 * FontAtlas.Padding);

    /// <summary>
    /// Distinct matters because glyphs are matched by position: the 17 characters of the tips line
    /// give 16 points, as 力 occurs twice.
    /// </summary>
    private static int[] Points(string text) => text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();

    private static void AssertAtlas(string set, byte[] file, int[] points)
    {
        var font = FontAtlas.Load(file, PixelSize, points);
        GlyphInfo* reference;
        fixed (byte* data = file)
        fixed (int* codepoints = points)
            reference = Raylib.LoadFontData(data, file.Length, PixelSize, codepoints, points.Length, FontType.Default);
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            // Taken only after the conversion, which can replace the image's buffer. With four
            // bytes per pixel, alpha is at offset 3.
            var pixels = (byte*)atlas.Data;
            byte Alpha(int x, int y) => pixels[(y * atlas.Width + x) * 4 + 3];

            Assert.Equal(points.Length, font.GlyphCount);
            Assert.Equal(FontAtlas.Padding, font.GlyphPadding);
            for (var i = 0; i < points.Length; i++)
            {
                Assert.Equal(points[i], font.Glyphs[i].Value);
                var rec = font.Recs[i];
                var bitmap = reference[i].Image;
                Assert.True(rec.Width > 0 && rec.Height > 0, $"{set}: U+{points[i]:X4} has an empty rectangle");
                Assert.Equal((bitmap.Width, bitmap.Height), ((int)rec.Width, (int)rec.Height));
                int left = (int)rec.X - FontAtlas.Padding, top = (int)rec.Y - FontAtlas.Padding;
                int right = (int)(rec.X + rec.Width) + FontAtlas.Padding, bottom = (int)(rec.Y + rec.Height) + FontAtlas.Padding;
                Assert.True(left >= 0 && top >= 0 && right <= atlas.Width && bottom <= atlas.Height, $"{set}: U+{points[i]:X4} at {rec} leaves the atlas");
                var source = (byte*)bitmap.Data;
                // The scan covers the rectangle plus its padding, with right and bottom exclusive.
                for (var y = top; y < bottom; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        var inside = x >= rec.X && x < rec.X + rec.Width && y >= rec.Y && y < rec.Y + rec.Height;
                        // The reference has one byte per pixel. For a rectangle at (10, 20) that
                        // is 8 wide, atlas pixel (12, 21) maps to 1 * 8 + 12 - 10 = 10.
                        var expected = inside ? source[(y - (int)rec.Y) * bitmap.Width + x - (int)rec.X] : 0;
                        if (Alpha(x, y) != expected)
                            Assert.Fail($"{set}: U+{points[i]:X4} at {rec}: pixel ({x}, {y}) is {Alpha(x, y)}, its glyph has {expected} there");
                    }
                }
            }
            // Compares each pair once. Both rectangles are grown, so two glyphs must stand at
            // least twice the padding apart on one axis; touching edges do not count as overlap.
            for (var i = 0; i < points.Length; i++)
                for (var j = i + 1; j < points.Length; j++)
                    Assert.False(Raylib.CheckCollisionRecs(Padded(font.Recs[i]), Padded(font.Recs[j])),
                        $"{set}: U+{points[i]:X4} at {font.Recs[i]} and U+{points[j]:X4} at {font.Recs[j]} overlap");
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(reference, points.Length);
            Raylib.UnloadFont(font);
        }
    }
}
