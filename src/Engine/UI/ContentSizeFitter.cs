namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to the preferred size of the layout element on the same object
/// (a layout group or a label), per axis.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit;
    public FitMode VerticalFit;

    internal override int PassOrder => 0;

    public override void ApplyLayout()
    {
        var element = GameObject.GetComponent<ILayoutElement>();
        if (element is null)
            return;
        var rect = RectTransform;
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(rect.Rect.Width - element.PreferredWidth) > 1e-4f)
            rect.SetSizeWithCurrentAnchors(0, element.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(rect.Rect.Height - element.PreferredHeight) > 1e-4f)
            rect.SetSizeWithCurrentAnchors(1, element.PreferredHeight);
    }
}
