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

    /// <summary>A texture region over a local rectangle, or plain colour without a texture; empty rectangles draw nothing.</summary>
    public void Image(Transform t, Rect local, Texture2D? texture, Vector4 uv, Color color, ImageFill fill = default)
    {
        if (local.Width <= 0f || local.Height <= 0f)
            return;
        var (a, b, c, d) = Corners(t, local);
        Overlay.Add(new Draw2D(texture is null ? Draw2DKind.Quad : Draw2DKind.Image, a, b, c, d, color, texture, uv, Fill: fill));
    }

    /// <summary>What a camera drew into a render texture, over a local rectangle.</summary>
    public void RenderImage(Transform t, Rect local, RenderTexture texture, Vector4 uv, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f)
            return;
        var (a, b, c, d) = Corners(t, local);
        Overlay.Add(new Draw2D(Draw2DKind.Image, a, b, c, d, color, Uv: uv, RenderTexture: texture));
    }

    /// <summary>Each live particle as a dot centred on its position: sizes are in the system's own units,
    /// so they scale with the canvas; colours take the material's tint and the groups' alpha.</summary>
    public void Particles(ParticleSystem system)
    {
        var scale = system.Transform.LossyScale.X;
        var tint = system.DrawMaterial.Color;
        foreach (var p in system.Particles)
        {
            var half = system.SizeOf(p) * scale * 0.5f;
            var color = system.ColorOf(p) * tint;
            color = color with { A = color.A * Alpha };
            if (half <= 0f || color.A <= 0f)
                continue;
            var world = system.WorldPosition(p);
            var centre = new Vector2(world.X, world.Y);
            Overlay.Add(new Draw2D(Draw2DKind.Disc, centre + new Vector2(-half, -half), centre + new Vector2(-half, half),
                centre + new Vector2(half, half), centre + new Vector2(half, -half), color));
        }
    }

    /// <summary>Screen-aligned bounds of a transform's local rectangle.</summary>
    public static ScreenRect Bounds(Transform t, Rect local)
    {
        var (a, b, c, d) = Corners(t, local);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
