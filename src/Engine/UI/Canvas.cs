using Engine.Core;

namespace Engine.UI;

/// <summary>A surface of widgets drawn over the 3D cameras. A root canvas covers the screen: its rect
/// transform is sized to the screen divided by the scale factor and scaled back up, so its world units
/// are screen pixels (origin bottom left). A nested canvas draws inside its parent in hierarchy order,
/// unless it overrides sorting, then it is drawn among the root canvases by its sorting order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Among root (and sorting-overriding) canvases, lower orders draw first; equal orders keep hierarchy order.</summary>
    public int SortingOrder;

    public bool OverrideSorting;

    /// <summary>Canvas units to screen pixels; set by the canvas's scaler (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no active canvas sits above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>Drawn as its own entry of the canvas order rather than inline in its parent.</summary>
    internal bool IsSortingRoot => IsRootCanvas || OverrideSorting;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{GameObject.Path}' needs a RectTransform; give its node \"transform\": {{\"type\": \"RectTransform\"}}.");

    protected internal override void OnEnable()
    {
        CanvasSystem.Current.Register(this);
        _ = EventSystem.Current; // pointer routing exists wherever a canvas does
    }

    protected internal override void OnDisable() => CanvasSystem.Current.Unregister(this);
}
