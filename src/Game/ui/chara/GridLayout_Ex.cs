using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Lays the character page's cells out in two sections one above the other: the cells tagged
/// <see cref="tag1"/> (owned pieces), then those tagged <see cref="tag2"/>, each over a background sized to
/// its rows, and sizes the content so the scroll view reaches the last row. Only active cells take part,
/// in hierarchy order. Lengths are canvas units.</summary>
public sealed class GridLayout_Ex : Component
{
    /// <summary>Margin rows of a background are counted at this many cells a row, whatever the columns.</summary>
    public const int MarginCellsPerRow = 5;

    public RectTransform rectTransform = null!;
    public RectTransform? bg1;
    public RectTransform? bg2;
    public string tag1 = "";
    public string tag2 = "";
    public float leftOffset;
    public float cellWidth = 100f;
    public float cellHigh = 100f;
    public float spanWidth = 10f;
    public float spanHigh = 10f;
    public float span_bg;
    public float span_cell_TopAndBottom;
    public float span_cell_Center;
    public float contentOffset = 40f;

    public List<RectTransform> rectTrans1List = [];
    public List<RectTransform> rectTrans2List = [];

    /// <summary>The number of columns of the last pass.</summary>
    public int rowCount;
    public int nowDrawRow;
    public int nowDrawClo;

    private float RowStep => cellHigh + spanHigh;
    private float ColumnStep => cellWidth + spanWidth;

    public void ReDraw()
    {
        rowCount = (int)(rectTransform.Rect.Width / ColumnStep);
        if (rowCount < 1)
        {
            // Narrower than one cell and its gap: one column rather than a division by zero.
            Log.Warning($"Grid '{GameObject.Path}' is {rectTransform.Rect.Width} wide, less than one column of {ColumnStep}; laid out in one column.");
            rowCount = 1;
        }
        rectTrans1List.Clear();
        rectTrans2List.Clear();
        GetAllItem();

        nowDrawRow = 0;
        nowDrawClo = 0;
        var margin1 = Margin(rectTrans1List.Count);
        var margin2 = Margin(rectTrans2List.Count);

        foreach (var cell in rectTrans1List)
            Place(cell, 0f, 0);
        var rows1 = nowDrawRow;
        var bg1Width = bg1?.Rect.Width ?? 0f;
        if (bg1 is not null)
        {
            bg1.AnchoredPosition = Vector2.Zero;
            bg1.SetSizeWithCurrentAnchors(1, margin1 + cellHigh + RowStep * (rows1 - 1));
        }

        var y2 = rows1 >= 1 ? -RowStep * rows1 + spanHigh - span_bg - margin1 : -margin1;
        if (bg2 is not null)
            bg2.AnchoredPosition = new Vector2(0f, y2);
        nowDrawClo = 0;
        foreach (var cell in rectTrans2List)
            Place(cell, y2, rows1);
        var rows2 = nowDrawRow - rows1;
        if (bg2 is not null)
        {
            bg2.SetSizeWithCurrentAnchors(1, margin2 + cellHigh + RowStep * (rows2 - 1));
            bg2.SetSizeWithCurrentAnchors(0, bg1Width);
        }

        var p1 = MarginRows(rectTrans1List.Count);
        var p2 = MarginRows(rectTrans2List.Count);
        ContentResize(span_bg + spanHigh + span_cell_Center * (p1 + p2 - 2) + 4f * span_cell_TopAndBottom);
    }

    /// <summary>Appends the active cells of both sections, the object itself first; the lists are not cleared.</summary>
    public void GetAllItem() => Collect(Transform);

    /// <summary>Shows the background of each section that has cells, hides the others, and sets the content
    /// height to both sections' rows plus <paramref name="offset"/> and <see cref="contentOffset"/>.</summary>
    public void ContentResize(float offset)
    {
        var height = SectionHeight(bg1, rectTrans1List.Count) + SectionHeight(bg2, rectTrans2List.Count);
        rectTransform.SetSizeWithCurrentAnchors(1, height + offset + contentOffset);
    }

    private float SectionHeight(RectTransform? background, int cells)
    {
        background?.GameObject.SetActive(cells > 0);
        if (cells == 0)
            return 0f;
        var rows = (cells + rowCount - 1) / Math.Max(rowCount, 1);
        return cellHigh + RowStep * (rows - 1);
    }

    // A section's first row sits its top-and-bottom margin below the section's top, later rows the centre margin.
    private void Place(RectTransform cell, float top, int rowsBefore)
    {
        var corner = new Vector2(0f, 1f);
        cell.AnchorMin = corner;
        cell.AnchorMax = corner;
        cell.Pivot = corner;
        nowDrawClo++;
        if (nowDrawRow == rowsBefore || nowDrawClo > rowCount)
        {
            nowDrawRow++;
            nowDrawClo = 1;
        }
        var row = nowDrawRow - rowsBefore;
        var x = leftOffset + ColumnStep * (nowDrawClo - 1);
        var y = top - RowStep * (row - 1) - (row == 1 ? span_cell_TopAndBottom : span_cell_Center);
        cell.AnchoredPosition = new Vector2(x, y);
    }

    private void Collect(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        if (node is RectTransform rect)
        {
            var tag = node.GameObject.Tag;
            if (!string.IsNullOrEmpty(tag1) && tag == tag1)
                rectTrans1List.Add(rect);
            else if (!string.IsNullOrEmpty(tag2) && tag == tag2)
                rectTrans2List.Add(rect);
        }
        foreach (var child in node.Children)
            Collect(child);
    }

    private static int MarginRows(int cells) => (cells + MarginCellsPerRow - 1) / MarginCellsPerRow;

    private float Margin(int cells)
    {
        var rows = MarginRows(cells);
        return rows >= 1 ? span_cell_Center * (rows - 1) + 2f * span_cell_TopAndBottom : 0f;
    }
}
