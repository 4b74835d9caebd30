using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Where a world point shows in a widget's parent rect: projected by the match camera (the main
/// camera when none is given) to screen pixels, then into the parent's local units.</summary>
public static class ScreenMarker
{
    public static bool TryLocalPoint(RectTransform widget, Camera? gameCamera, Vector3 world, out Vector2 local)
    {
        local = default;
        var view = gameCamera ?? Camera.Main;
        if (view is null || widget.Parent is not RectTransform parent)
            return false;
        var screen = view.WorldToScreenPoint(world);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), out local);
    }
}
