/*
 * Lays children out in equal cells. Shape turns the child count and the constraint into columns
 * and rows, and both the preferred sizes and ApplyLayout go through it, so the size reported
 * matches the block that is placed.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the group's width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public GridConstraint Constraint;
    public int ConstraintCount = 1;

    public override float PreferredWidth
    {
        get
        {
            var (columns, _) = Shape(LaidOutChildren().Count);
            return Padding.Left + Padding.Right + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var (_, rows) = Shape(LaidOutChildren().Count);
            return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    /// <summary>
    /// Without children both counts are 0, which leaves just the padding as the preferred size and
    /// makes ApplyLayout return early.
    /// </summary>
    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
            return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var rows = Math.Max(1, ConstraintCount);
                // Rounds up so the children fit in the given rows. Fewer rows may result: 4
                // children in 3 rows give (4 + 2) / 3 = 2 columns, hence 2 rows.
                columns = (count + rows - 1) / rows;
                break;
            default:
                var width = RectTransform.Rect.Width - Padding.Left - Padding.Right;
                // The last column needs no spacing after it, so one spacing is added to the width:
                // 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The small
                // addend keeps rounding from losing an exact fit.
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        // Unused columns are cut, so AlignBlock aligns the cells that are really filled.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }

    public override void ApplyLayout()
    {
        var children = LaidOutChildren();
        var (columns, rows) = Shape(children.Count);
        if (columns == 0)
            return;
        var block = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var origin = AlignBlock(block);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            PlaceChild(children[i], origin.X + column * (CellSize.X + Spacing.X), origin.Y + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
