using Engine.Core;
using Engine.UI;

namespace Game.Core;

public static class ComponentExtensions
{
    /// <summary>The component's transform as a rectangle transform, or null when it is not one.</summary>
    public static RectTransform? rectTransform(this Component component) => component.Transform as RectTransform;

    /// <summary>Maps <paramref name="value"/> from the range [from1, to1] onto [from2, to2] (unclamped).</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
