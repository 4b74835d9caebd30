namespace Engine.UI;

/// <summary>A component that knows the size its content wants, read by layout groups and size fitters.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
