using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A drawable widget on a rect transform. It draws in its canvas's hierarchy order and is hit
/// by pointer raycasts over its rectangle while <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    /// <summary>May be null; drawing ignores it, effects read and animate its properties.</summary>
    public Material? Material;

    /// <summary>Multiplier owned by a selectable's colour tint, separate from <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Graphic '{GameObject.Path}' needs a RectTransform.");

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Adds this graphic's drawing commands; the context carries the group alpha.</summary>
    internal abstract void Draw(CanvasDrawContext context);

    /// <summary>Whether a screen point lies on this graphic (its rectangle, by default).</summary>
    public virtual bool HitTest(Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint);

    internal Color FinalColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }
}
