using Engine.Core;

namespace Game.Core;

/// <summary>Development drawing aids.</summary>
public static class DebugDrawTool
{
    /// <summary>True when the object's local turn about the vertical axis is not above 0 degrees.</summary>
    public static bool IsFacingRight(Transform transform) => transform.LocalEulerAngles.Y <= 0;
}
