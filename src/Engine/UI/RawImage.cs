using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture drawn over the rectangle as it is, typically the picture a camera renders into.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture;

    /// <summary>The region of the texture shown: x, y, width, height in UV units.</summary>
    public Vector4 UvRect = new(0, 0, 1, 1);

    internal override void Draw(CanvasDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0f)
            return;
        var rect = RectTransform.Rect;
        if (Texture is null)
            context.Quad(Transform, rect, color);
        else
            context.Image(Transform, rect, Texture, new Vector4(UvRect.X, UvRect.Y, UvRect.X + UvRect.Z, UvRect.Y + UvRect.W), color);
    }
}
