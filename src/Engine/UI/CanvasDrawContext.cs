using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic needs while it draws: the overlay list and the alpha of the groups above it.</summary>
internal sealed class CanvasDrawContext(Overlay2D overlay)
{
    public Overlay2D Overlay { get; } = overlay;
    public float Alpha { get; set; } = 1f;

    /// <summary>A local rectangle of a transform turned into screen corners (bottom left, top left, top right, bottom right).</summary>
    public static (Vector2, Vector2, Vector2, Vector2) Corners(Transform t, Rect local)
    {
        var m = t.LocalToWorld;
        return (Screen(local.X, local.Y, m), Screen(local.X, local.YMax, m), Screen(local.XMax, local.YMax, m), Screen(local.XMax, local.Y, m));
    }

    public static Vector2 Screen(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }

    public void Quad(Transform t, Rect local, Color color)
    {
        var (a, b, c, d) = Corners(t, local);
        Overlay.Add(new Draw2D(Draw2DKind.Quad, a, b, c, d, color));
    }

    public void Image(Transform t, Rect local, Texture2D texture, Vector4 uv, Color color)
    {
        var (a, b, c, d) = Corners(t, local);
        Overlay.Add(new Draw2D(Draw2DKind.Image, a, b, c, d, color, texture, uv));
    }

    /// <summary>A triangle as a quad whose last two corners meet.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color, Texture2D? texture, Vector4 uv) =>
        Overlay.Add(new Draw2D(texture is null ? Draw2DKind.Quad : Draw2DKind.Image, a, b, c, c, color, texture, uv));

    /// <summary>Screen-aligned bounds of a transform's local rectangle.</summary>
    public static ScreenRect Bounds(Transform t, Rect local)
    {
        var (a, b, c, d) = Corners(t, local);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
