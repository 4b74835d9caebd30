using System.Numerics;

namespace Engine.UI;

/// <summary>Places children one after another along an axis (horizontal: left to right; vertical: top to bottom)
/// with <see cref="Spacing"/> between them; each keeps its own size unless the group controls it.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing;

    /// <summary>Set: a child with a preferred size (a label, a nested group) takes it along the group's axis.</summary>
    public bool ChildControlSize;

    /// <summary>Set: children are stretched across the group's other axis.</summary>
    public bool ChildForceExpandCross;

    protected abstract bool IsVertical { get; }

    public override float PreferredWidth => Measure().X + Padding.Left + Padding.Right;
    public override float PreferredHeight => Measure().Y + Padding.Top + Padding.Bottom;

    private Vector2 ChildSize(RectTransform child)
    {
        var size = SizeOf(child);
        if (ChildControlSize && child.GameObject.GetComponent<ILayoutElement>() is { } element)
        {
            if (IsVertical)
                size.Y = element.PreferredHeight;
            else
                size.X = element.PreferredWidth;
        }
        return size;
    }

    private Vector2 Measure()
    {
        var children = LaidOutChildren();
        float along = 0, across = 0;
        foreach (var child in children)
        {
            var size = ChildSize(child);
            along += IsVertical ? size.Y : size.X;
            across = MathF.Max(across, IsVertical ? size.X : size.Y);
        }
        along += Spacing * Math.Max(0, children.Count - 1);
        return IsVertical ? new Vector2(across, along) : new Vector2(along, across);
    }

    public override void ApplyLayout()
    {
        var block = Measure();
        var origin = AlignBlock(block);
        var rect = RectTransform.Rect;
        var cursor = 0f;
        var crossSpace = IsVertical ? rect.Width - Padding.Left - Padding.Right : rect.Height - Padding.Top - Padding.Bottom;
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        foreach (var child in LaidOutChildren())
        {
            var size = ChildSize(child);
            if (ChildForceExpandCross)
            {
                if (IsVertical)
                    size.X = crossSpace;
                else
                    size.Y = crossSpace;
            }
            if (IsVertical)
            {
                var x = Padding.Left + (crossSpace - size.X) * column * 0.5f;
                PlaceChild(child, x, origin.Y + cursor, size);
                cursor += size.Y + Spacing;
            }
            else
            {
                var y = Padding.Top + (crossSpace - size.Y) * row * 0.5f;
                PlaceChild(child, origin.X + cursor, y, size);
                cursor += size.X + Spacing;
            }
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
