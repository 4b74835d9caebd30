using Engine.Core;

namespace Engine.UI;

/// <summary>A component that sizes or places rect transforms once per frame, after the late updates.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Size fitters run before the layout groups of the same depth, so a group aligns in its final size.</summary>
    internal virtual int PassOrder => 1;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Layout component on '{GameObject.Path}' needs a RectTransform.");

    protected internal override void OnEnable() => CanvasSystem.Current.Register(this);

    protected internal override void OnDisable() => CanvasSystem.Current.Unregister(this);

    /// <summary>Applies the layout now.</summary>
    public abstract void ApplyLayout();
}
