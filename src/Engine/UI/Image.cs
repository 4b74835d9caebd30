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

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite, or a plain colour without one, drawn over the rectangle: stretched (simple), with
/// unstretched borders (sliced), or partly (filled, by <see cref="FillAmount"/>).</summary>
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

    internal override void Draw(CanvasDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0f)
            return;
        var rect = RectTransform.Rect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                DrawSliced(context, rect, color, Sprite);
                break;
            case ImageType.Filled:
                DrawFilled(context, rect, color);
                break;
            default:
                Piece(context, rect, Sprite?.Uv ?? new Vector4(0, 0, 1, 1), color);
                break;
        }
    }

    private void Piece(CanvasDrawContext context, Rect local, Vector4 uv, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f)
            return;
        if (Sprite is null)
            context.Quad(Transform, local, color);
        else
            context.Image(Transform, local, Sprite.Texture, uv, color);
    }

    private void DrawSliced(CanvasDrawContext context, Rect rect, Color color, Sprite sprite)
    {
        // Border in canvas units; shrunk evenly when the rectangle is smaller than both borders.
        var unit = 100f / sprite.PixelsPerUnit;
        var border = sprite.Border * unit;
        var sx = border.X + border.Z > rect.Width && border.X + border.Z > 0 ? rect.Width / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > rect.Height && border.Y + border.W > 0 ? rect.Height / (border.Y + border.W) : 1f;
        float[] xs = [rect.X, rect.X + border.X * sx, rect.XMax - border.Z * sx, rect.XMax];
        float[] ys = [rect.Y, rect.Y + border.Y * sy, rect.YMax - border.W * sy, rect.YMax];

        var uv = sprite.Uv;
        var tw = sprite.Texture.Width;
        var th = sprite.Texture.Height;
        float[] us = [uv.X, uv.X + sprite.Border.X / tw, uv.Z - sprite.Border.Z / tw, uv.Z];
        float[] vs = [uv.Y, uv.Y + sprite.Border.Y / th, uv.W - sprite.Border.W / th, uv.W];

        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter)
                    continue;
                var piece = Rect.FromMinMax(new(xs[col], ys[row]), new(xs[col + 1], ys[row + 1]));
                context.Image(Transform, piece, sprite.Texture, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), color);
            }
    }

    private void DrawFilled(CanvasDrawContext context, Rect rect, Color color)
    {
        var amount = MathEx.Clamp01(FillAmount);
        if (amount <= 0f)
            return;
        var uv = Sprite?.Uv ?? new Vector4(0, 0, 1, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = FillOrigin == 1;
                var w = rect.Width * amount;
                var du = (uv.Z - uv.X) * amount;
                var piece = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                var pieceUv = fromRight ? uv with { X = uv.Z - du } : uv with { Z = uv.X + du };
                Piece(context, piece, pieceUv, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin == 1;
                var h = rect.Height * amount;
                var dv = (uv.W - uv.Y) * amount;
                var piece = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
                var pieceUv = fromTop ? uv with { Y = uv.W - dv } : uv with { W = uv.Y + dv };
                Piece(context, piece, pieceUv, color);
                break;
            }
            default:
                if (amount >= 1f)
                    Piece(context, rect, uv, color);
                else
                    DrawRadial(context, rect, amount, uv, color);
                break;
        }
    }

    // A fan from the centre to the rectangle's edge; each triangle goes out as a quad with two equal
    // corners. Textured fans map the sprite's UV box onto each triangle, so only plain-colour fills are exact.
    private void DrawRadial(CanvasDrawContext context, Rect rect, float amount, Vector4 uv, Color color)
    {
        var m = Transform.LocalToWorld;
        var centre = rect.Center;
        var startAngle = (FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (FillClockwise ? -1f : 1f);
        var points = new List<Vector2> { EdgePoint(rect, centre, startAngle) };
        // Corners crossed by the sweep, in sweep order, then the end point.
        float[] corners = CornerAngles(rect, centre);
        var step = FillClockwise ? -1f : 1f;
        foreach (var corner in corners.Select(a => Normalise((a - startAngle) * step)).Order())
            if (corner > 0f && corner < MathF.Abs(sweep))
                points.Add(EdgePoint(rect, centre, startAngle + corner * step));
        points.Add(EdgePoint(rect, centre, startAngle + sweep));

        var c = CanvasDrawContext.Screen(centre.X, centre.Y, m);
        var texture = Sprite?.Texture;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = CanvasDrawContext.Screen(points[i].X, points[i].Y, m);
            var b = CanvasDrawContext.Screen(points[i + 1].X, points[i + 1].Y, m);
            context.Triangle(c, a, b, color, texture, uv);
        }
    }

    private static float[] CornerAngles(Rect r, Vector2 centre) =>
    [
        Angle(new Vector2(r.XMax, r.YMax) - centre), Angle(new Vector2(r.X, r.YMax) - centre),
        Angle(new Vector2(r.X, r.Y) - centre), Angle(new Vector2(r.XMax, r.Y) - centre),
    ];

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * MathEx.Rad2Deg;

    private static float Normalise(float degrees) => MathEx.Repeat(degrees, 360f);

    private static Vector2 EdgePoint(Rect r, Vector2 centre, float degrees)
    {
        var d = new Vector2(MathF.Cos(degrees * MathEx.Deg2Rad), MathF.Sin(degrees * MathEx.Deg2Rad));
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.PositiveInfinity;
        return centre + d * MathF.Min(tx, ty);
    }
}
