using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A region of a texture drawn by images. <see cref="Rect"/> and <see cref="Border"/> are in
/// texture pixels with the origin at the texture's bottom left; the border (left, bottom, right, top)
/// is what a sliced image keeps unstretched.</summary>
public sealed class Sprite : IAsset
{
    public Sprite(Texture2D texture, Rect? rect = null, Vector4 border = default, float pixelsPerUnit = 100f, string assetPath = "")
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        AssetPath = assetPath;
    }

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit times 100: at the default 100 one pixel is one canvas unit.</summary>
    public float PixelsPerUnit { get; }

    public string AssetPath { get; }

    /// <summary>UV rectangle (u0, v0, u1, v1) of the sprite's region.</summary>
    public Vector4 Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>Decodes a PNG file into a sprite covering the whole image; throws <see cref="InvalidDataException"/> naming the path on bad data.</summary>
    public static Sprite FromPng(byte[] png, string assetPath, Vector4 border = default) =>
        new(PngDecoder.Decode(png, assetPath), border: border, assetPath: assetPath);

    public override string ToString() => $"Sprite({AssetPath})";
}
