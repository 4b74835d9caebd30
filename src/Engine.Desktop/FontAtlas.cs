using System.Runtime.InteropServices;
using Engine.Core;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Loads a TrueType font's glyphs into one texture laid out by <see cref="AtlasPacker"/>,
/// so every glyph gets its own place however the sizes fall. The result is a whole raylib
/// <see cref="Font"/>: its glyphs and rectangles live in raylib's heap and
/// <see cref="Raylib.UnloadFont"/> frees them with the texture.</summary>
internal static unsafe class FontAtlas
{
    /// <summary>Blank pixels around each glyph, so bilinear sampling never reaches a neighbour.</summary>
    public const int Padding = 4;

    public static Font Load(byte[] file, int pixelSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            Log.Error("A font's data could not be read; its text is drawn with the built-in font.");
            return Raylib.GetFontDefault();
        }

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = AtlasPacker.Pack(sizes, Padding);

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        // Gray and alpha byte pairs: white, and clear until a glyph is copied in.
        var pixelCount = layout.Width * layout.Height;
        var pixels = (byte*)NativeMemory.Alloc((nuint)pixelCount, sizeof(ushort));
        Texture2D texture;
        try
        {
            new Span<ushort>(pixels, pixelCount).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            for (var i = 0; i < count; i++)
            {
                var place = layout.Places[i];
                recs[i] = new Rectangle(place.X, place.Y, place.Width, place.Height);
                Copy(glyphs[i].Image, place, pixels, layout.Width);
                // The atlas holds the pixels from here on; an image without data unloads as a no-op.
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = layout.Width,
                Height = layout.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        return new Font
        {
            BaseSize = pixelSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // Glyph bitmaps are one coverage byte per pixel; the atlas is all white (so filtering at a glyph's
    // edge blends towards white, not black) with that coverage as alpha.
    private static void Copy(Image glyph, AtlasRect place, byte* atlas, int atlasWidth)
    {
        if (glyph.Data is null)
            return;
        var source = (byte*)glyph.Data;
        for (var row = 0; row < place.Height; row++)
        {
            var from = source + row * place.Width;
            var to = atlas + ((place.Y + row) * atlasWidth + place.X) * 2 + 1;
            for (var column = 0; column < place.Width; column++)
                to[column * 2] = from[column];
        }
    }
}
