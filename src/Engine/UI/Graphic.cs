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

    private readonly List<Draw2D> _mesh = [];

    /// <summary>Adds this graphic's drawing commands; the context carries the group alpha. The toolkit's
    /// own widgets draw themselves; other graphics draw what <see cref="OnPopulateMesh"/> fills.</summary>
    internal virtual void Draw(CanvasDrawContext context)
    {
        _mesh.Clear();
        OnPopulateMesh(_mesh, FinalColor(context.Alpha));
        foreach (var command in _mesh)
            context.Overlay.Add(command);
    }

    /// <summary>Fills the screen commands of a graphic defined outside the toolkit, given its final colour
    /// (tint and group alpha applied); the base fills the rectangle with that colour. A graphic that leaves
    /// the list empty draws nothing but is still hit by raycasts.</summary>
    protected virtual void OnPopulateMesh(List<Draw2D> mesh, Color color)
    {
        var rect = RectTransform.Rect;
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var (a, b, c, d) = CanvasDrawContext.Corners(Transform, rect);
        mesh.Add(new Draw2D(Draw2DKind.Quad, a, b, c, d, color));
    }

    /// <summary>Whether a screen point lies on this graphic (its rectangle, by default).</summary>
    public virtual bool HitTest(Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint);

    internal Color FinalColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }
}
