/*
 * Holds pixels as four bytes each, row after row, in an array that callers may also edit directly.
 * Neither SetPixel nor a direct edit changes Version, so call MarkChanged once after a batch of
 * edits.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>An image in memory: RGBA bytes, rows from the top. A backend uploads it on first draw
/// and again whenever <see cref="Version"/> changes.</summary>
public sealed class Texture2D : IAsset
{
    public Texture2D(int width, int height, byte[]? rgba = null, string assetPath = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width} x {height} must be positive.");
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{assetPath}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        // A given array is kept, not copied, so later writes to it show in the texture.
        Pixels = rgba ?? new byte[width * height * 4];
        AssetPath = assetPath;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public string AssetPath { get; }
    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        // With a width of 8, pixel (3, 2) starts at byte (2 * 8 + 3) * 4 = 76.
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>
    /// Clamps after rounding, so 1.2 becomes 306 and then 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
