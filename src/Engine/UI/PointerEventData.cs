using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The state of the one pointer as the event system routes it; screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost hit under the pointer now, if any.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The topmost hit when the pointer went down.</summary>
    public RaycastResult? PressRaycast { get; internal set; }

    /// <summary>The object that took the pointer-down (or would take the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }
    public GameObject? PointerEnter { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Cleared when the press turned into a drag of something else: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }
}
