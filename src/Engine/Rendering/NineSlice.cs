using System.Numerics;

namespace Engine.Rendering;

/// <summary>Cuts a sliced image into its nine cells: the corners keep their size, the edges stretch one
/// way and the middle both. The border is (left, bottom, right, top) in texture pixels, drawn
/// <c>pixelsPerTexel</c> units each; borders wider than the rectangle shrink to fit, and cells left
/// with no area are dropped.</summary>
public static class NineSlice
{
    public readonly record struct Cell(ScreenRect Rect, Vector4 Uv, bool IsCentre);

    /// <param name="uv">The image's region of the texture, (u0, v0, u1, v1).</param>
    public static List<Cell> Cells(ScreenRect r, Vector4 uv, Vector4 border, int textureWidth, int textureHeight, float pixelsPerTexel)
    {
        var size = border * pixelsPerTexel;
        var shrinkX = size.X + size.Z > r.Width && size.X + size.Z > 0 ? r.Width / (size.X + size.Z) : 1f;
        var shrinkY = size.Y + size.W > r.Height && size.Y + size.W > 0 ? r.Height / (size.Y + size.W) : 1f;
        float[] xs = [r.X, r.X + size.X * shrinkX, r.XMax - size.Z * shrinkX, r.XMax];
        float[] ys = [r.Y, r.Y + size.Y * shrinkY, r.YMax - size.W * shrinkY, r.YMax];
        float[] us = [uv.X, uv.X + border.X / textureWidth, uv.Z - border.Z / textureWidth, uv.Z];
        float[] vs = [uv.Y, uv.Y + border.Y / textureHeight, uv.W - border.W / textureHeight, uv.W];
        var cells = new List<Cell>(9);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var rect = new ScreenRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (rect.Width > 0 && rect.Height > 0)
                    cells.Add(new Cell(rect, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), row == 1 && col == 1));
            }
        return cells;
    }
}
