using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Conversions between screen pixels (origin bottom left), canvas rectangles and the 3D world.
/// Canvases are screen overlays, so the canvas side needs no camera; the 3D side takes the camera's
/// view-projection matrix (row vectors, as System.Numerics builds it).</summary>
public static class RectTransformUtility
{
    /// <summary>The point of a rect's plane under a screen point, in the rect's local units; false when the rect is edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var toLocal = rect.WorldToLocal;
        // Cast along the screen normal through the rect's plane.
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        var farPoint = Vector3.Transform(new Vector3(screenPoint, 1f), toLocal);
        var direction = farPoint - origin;
        if (MathF.Abs(direction.Z) < 1e-9f)
        {
            localPoint = new Vector2(origin.X, origin.Y);
            return MathF.Abs(origin.Z) < 1e-6f;
        }
        var t = -origin.Z / direction.Z;
        var hit = origin + direction * t;
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>Screen pixels of a world point seen by a camera with that view-projection; z is the
    /// clip-space w (positive in front of the camera).</summary>
    public static Vector3 WorldToScreenPoint(Matrix4x4 viewProjection, Vector2 screenSize, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (MathF.Abs(clip.W) < 1e-9f)
            return new Vector3(float.NaN, float.NaN, 0f);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X * 0.5f + 0.5f) * screenSize.X, (ndc.Y * 0.5f + 0.5f) * screenSize.Y, clip.W);
    }

    /// <summary>Viewport coordinates (0..1 across the screen) of a world point.</summary>
    public static Vector3 WorldToViewportPoint(Matrix4x4 viewProjection, Vector3 world)
    {
        var p = WorldToScreenPoint(viewProjection, Vector2.One, world);
        return p;
    }

    public static Vector2 ViewportToScreenPoint(Vector2 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height);
}
