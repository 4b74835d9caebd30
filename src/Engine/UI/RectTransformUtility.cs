using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen pixels (origin bottom left), canvas rectangles and the 3D world.
/// Canvases are screen overlays, so the canvas side needs no camera; the 3D side goes through a <see cref="Camera"/>.</summary>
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

    /// <summary>Screen pixels (origin bottom left) of a world point: where the camera shows it, or the
    /// point itself without a camera (a root canvas's world units are screen pixels).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
