using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public sealed class RectOffset
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;
}

/// <summary>Marks a child that layout groups leave where it is.</summary>
public sealed class LayoutIgnore : Component;

/// <summary>Base of the groups that place their active rect children. Children are anchored to the
/// group's top-left corner, so resizing the group does not move them.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    public RectOffset Padding = new();
    public TextAlign ChildAlignment = TextAlign.UpperLeft;

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    protected List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
            if (child is RectTransform r && child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<LayoutIgnore>() is null)
                list.Add(r);
        return list;
    }

    /// <summary>Puts a child's rectangle with its top-left corner at (x, y) below and right of the group's top-left corner.</summary>
    protected static void PlaceChild(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.AnchorMin = topLeft;
            child.AnchorMax = topLeft;
        }
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var pivot = child.Pivot;
        var anchored = new Vector2(x + pivot.X * size.X, -(y + (1f - pivot.Y) * size.Y));
        if (child.AnchoredPosition != anchored)
            child.AnchoredPosition = anchored;
    }

    /// <summary>Offset of a block of that size inside the padded area, by the child alignment.</summary>
    protected Vector2 AlignBlock(Vector2 block)
    {
        var rect = RectTransform.Rect;
        var free = new Vector2(rect.Width - Padding.Left - Padding.Right - block.X, rect.Height - Padding.Top - Padding.Bottom - block.Y);
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        return new Vector2(Padding.Left + free.X * column * 0.5f, Padding.Top + free.Y * row * 0.5f);
    }

    protected static Vector2 SizeOf(RectTransform child) => child.Rect.Size;
}
