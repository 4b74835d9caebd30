using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture drawn over the rectangle as it is: <see cref="RenderTexture"/> (the picture a camera
/// renders into) when set, else <see cref="Texture"/>, else plain colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture;
    public RenderTexture? RenderTexture;

    /// <summary>The region of the texture shown: x, y, width, height in UV units.</summary>
    public Vector4 UvRect = new(0, 0, 1, 1);

    internal override void Draw(CanvasDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0f)
            return;
        var rect = RectTransform.Rect;
        var uv = new Vector4(UvRect.X, UvRect.Y, UvRect.X + UvRect.Z, UvRect.Y + UvRect.W);
        if (RenderTexture is not null)
            context.RenderImage(Transform, rect, RenderTexture, uv, color);
        else
            context.Image(Transform, rect, Texture, uv, color);
    }
}
