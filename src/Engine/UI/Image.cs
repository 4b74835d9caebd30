using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

/// <summary>A sprite, or a plain colour without one, drawn over the rectangle: stretched (simple), with
/// unstretched borders (sliced, cut by <see cref="NineSlice"/>), or partly (filled, by
/// <see cref="FillAmount"/>: the command carries an <see cref="ImageFill"/> the drawing host cuts).</summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>0..1 of the image shown when filled.</summary>
    public float FillAmount = 1f;

    /// <summary>Horizontal: 0 from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.
    /// Radial: the start direction, 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    public bool FillClockwise = true;

    /// <summary>Draw the centre of a sliced image (clear: only the border frame).</summary>
    public bool FillCenter = true;

    private static readonly Vector4 WholeUv = new(0, 0, 1, 1);

    internal override void Draw(CanvasDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0f)
            return;
        var rect = RectTransform.Rect;
        var uv = Sprite?.Uv ?? WholeUv;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                DrawSliced(context, rect, color, Sprite);
                break;
            case ImageType.Filled:
                var amount = MathEx.Clamp01(FillAmount);
                if (amount > 0f)
                    context.Image(Transform, rect, Sprite?.Texture, uv, color, new ImageFill(FillMethod, amount, FillOrigin, FillClockwise));
                break;
            default:
                context.Image(Transform, rect, Sprite?.Texture, uv, color);
                break;
        }
    }

    private void DrawSliced(CanvasDrawContext context, Rect rect, Color color, Sprite sprite)
    {
        // Border texels in canvas units: one unit each at the default 100 pixels per unit.
        var cells = NineSlice.Cells(new ScreenRect(rect.X, rect.Y, rect.Width, rect.Height), sprite.Uv, sprite.Border,
            sprite.Texture.Width, sprite.Texture.Height, 100f / sprite.PixelsPerUnit);
        foreach (var cell in cells)
            if (FillCenter || !cell.IsCentre)
                context.Image(Transform, new Rect(cell.Rect.X, cell.Rect.Y, cell.Rect.Width, cell.Rect.Height), sprite.Texture, cell.Uv, color);
    }
}
