using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace ReuseScroller;

/// <summary>A list on the scroll view of this object that keeps only the cells covering the viewport plus
/// <see cref="activePadding"/>, moving cells from one end to the other and re-binding them as it scrolls.
/// The content is anchored to the list's start edge and expects its pivot at the top left.
/// Measures along the scroll axis count from the content's start edge and grow toward the list's end.</summary>
public abstract class BaseController<T> : Component
{
    public Direction scrollDirection = Direction.Vertical;

    /// <summary>Clear: the list starts at the top (or left); set: at the bottom (or right).</summary>
    public bool scrollReverse;

    public GameObject? cellObject;
    public float defaultCellSize = 200f;
    public float spacing = 20f;
    public RectOffset contentPadding = new();

    /// <summary>How far beyond the viewport cells must still cover.</summary>
    public float activePadding;

    public RectTransform rectTransform = null!;
    public ScrollRect? scrollRect;
    public Vector2 scrollPosition;

    /// <summary>The live cells in display order.</summary>
    public LinkedList<BaseCell<T>> cells = new();

    protected List<T> cellData = [];

    /// <summary>Setting the items reloads the list from its start.</summary>
    public List<T> CellData
    {
        get => cellData;
        set
        {
            cellData = value;
            ReloadData(true);
        }
    }

    private bool IsVertical => scrollDirection == Direction.Vertical;

    private RectTransform? Content => scrollRect?.Content;

    public virtual float GetCellSize(int index) => defaultCellSize;

    protected override void OnCreate()
    {
        rectTransform = Transform as RectTransform
            ?? throw new InvalidOperationException($"List '{GameObject.Path}' needs a RectTransform.");
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect?.Content is not { } content)
        {
            Log.Error($"List '{GameObject.Path}' needs a scroll view with a content rectangle.");
            return;
        }
        (content.AnchorMin, content.AnchorMax) = (scrollDirection, scrollReverse) switch
        {
            (Direction.Vertical, false) => (new Vector2(0, 1), new Vector2(1, 1)),
            (Direction.Vertical, true) => (new Vector2(0, 0), new Vector2(1, 0)),
            (Direction.Horizontal, false) => (new Vector2(0, 0), new Vector2(0, 1)),
            _ => (new Vector2(1, 0), new Vector2(1, 1)),
        };
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        scrollRect.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDestroy() => scrollRect?.OnValueChanged.RemoveListener(OnScrolled);

    /// <summary>Sizes the content to the items; with <paramref name="isReset"/> drops every cell and starts
    /// again from the list's start, otherwise re-binds the live cells where they are.</summary>
    public void ReloadData(bool isReset)
    {
        if (scrollRect is null || Content is not { } content)
            return;
        var total = 0f;
        for (var i = 0; i < cellData.Count; i++)
            total += (i > 0 ? spacing : 0f) + GetCellSize(i);
        var axis = IsVertical ? 1 : 0;
        var padding = IsVertical ? contentPadding.Top + contentPadding.Bottom : contentPadding.Left + contentPadding.Right;
        content.SetSizeWithCurrentAnchors(axis, MathF.Max(total + padding, ViewLength));

        if (isReset)
        {
            foreach (var cell in cells)
                cell.GameObject.Destroy();
            cells.Clear();
            var start = content.AnchorMin;
            scrollRect.NormalizedPosition = start;
            scrollRect.OnValueChanged.Invoke(scrollRect, start);
        }
        else
        {
            UpdateCells();
            FillCells();
        }
    }

    private void OnScrolled(Vector2 pos)
    {
        if (Content is null)
            return;
        ReuseCells(pos - scrollPosition);
        FillCells();
        scrollPosition = pos;
    }

    // The normalised position grows upward and rightward; a reversed list runs the other way.
    private void ReuseCells(Vector2 delta)
    {
        if (cells.Count == 0)
            return;
        if (scrollReverse)
            delta = -delta;
        var towardStart = IsVertical ? delta.Y > 0f : delta.X < 0f;
        var towardEnd = IsVertical ? delta.Y < 0f : delta.X > 0f;
        if (towardEnd)
            RecycleFromHead();
        else if (towardStart)
            RecycleFromTail();
    }

    private void RecycleFromHead()
    {
        while (ActiveHead >= Lead(cells.First!.Value) + GetCellSize(cells.First.Value.dataIndex))
        {
            var last = cells.Last!.Value;
            var (index, trail) = (last.dataIndex + 1, Trail(last));
            var cell = cells.First.Value;
            cells.RemoveFirst();
            UpdateCell(cell, index);
            SetLead(cell, trail + spacing);
            cells.AddLast(cell);
        }
    }

    private void RecycleFromTail()
    {
        while (ActiveTail <= Trail(cells.Last!.Value) - GetCellSize(cells.Last.Value.dataIndex))
        {
            var first = cells.First!.Value;
            var (index, lead) = (first.dataIndex - 1, Lead(first));
            var cell = cells.Last.Value;
            cells.RemoveLast();
            UpdateCell(cell, index);
            SetTrail(cell, lead - spacing);
            cells.AddFirst(cell);
        }
    }

    private void FillCells()
    {
        if (cells.Count == 0)
            CreateCell(0);
        while (ActiveTail >= Trail(cells.Last!.Value) + spacing)
        {
            var tail = Trail(cells.Last.Value);
            CreateCell(cells.Last.Value.dataIndex + 1);
            // A cell that takes no room would never cover the viewport.
            if (Trail(cells.Last.Value) <= tail)
                break;
        }
    }

    private void CreateCell(int index)
    {
        if (cellObject is null)
            throw new InvalidOperationException($"List '{GameObject.Path}' has no cell template; set cellObject in its layout.");
        var content = Content!;
        var cell = GameObject.Instantiate(cellObject).GetComponent<BaseCell<T>>()
            ?? throw new InvalidOperationException($"Cell template '{cellObject.Name}' of list '{GameObject.Path}' has no {typeof(BaseCell<T>).Name} component.");
        cell.SetAnchors(content.AnchorMin, content.AnchorMax);
        cell.Transform.SetParent(content, worldPositionStays: false);
        UpdateCell(cell, index);
        SetLead(cell, cells.Last is { } last ? Trail(last.Value) + spacing : StartPadding);
        if (IsVertical)
            cell.SetOffsetHorizontal(contentPadding.Left, contentPadding.Right);
        else
            cell.SetOffsetVertical(contentPadding.Top, contentPadding.Bottom);
        cells.AddLast(cell);
    }

    private void UpdateCell(BaseCell<T> cell, int index)
    {
        cell.dataIndex = index;
        if (index >= 0 && index < cellData.Count)
        {
            if (IsVertical)
                cell.Height = GetCellSize(index);
            else
                cell.Width = GetCellSize(index);
            cell.UpdateContent(cellData[index]);
            cell.GameObject.SetActive(true);
        }
        else
            cell.GameObject.SetActive(false);
    }

    // The first cell stays where it is; each following one is re-bound to the next item and put after its predecessor.
    private void UpdateCells()
    {
        if (cells.First is not { } node)
            return;
        var lead = Lead(node.Value);
        UpdateCell(node.Value, node.Value.dataIndex);
        SetLead(node.Value, lead);
        for (node = node.Next; node is not null; node = node.Next)
        {
            var previous = node.Previous!.Value;
            UpdateCell(node.Value, previous.dataIndex + 1);
            SetLead(node.Value, Trail(previous) + spacing);
        }
    }

    /// <summary>How far the viewport's start edge has scrolled from the content's start edge.</summary>
    private float ScrollOffset
    {
        get
        {
            var content = Content!;
            var size = content.Size;
            var position = content.AnchoredPosition;
            return (scrollDirection, scrollReverse) switch
            {
                (Direction.Vertical, false) => position.Y,
                (Direction.Vertical, true) => size.Y - position.Y,
                (Direction.Horizontal, false) => -position.X,
                _ => size.X + position.X,
            };
        }
    }

    private float ViewLength => IsVertical ? rectTransform.Size.Y : rectTransform.Size.X;

    private float ActiveHead => ScrollOffset - activePadding;

    private float ActiveTail => ScrollOffset + ViewLength + activePadding;

    private float StartPadding => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => contentPadding.Top,
        (Direction.Vertical, true) => contentPadding.Bottom,
        (Direction.Horizontal, false) => contentPadding.Left,
        _ => contentPadding.Right,
    };

    private float Lead(BaseCell<T> cell) => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => -cell.Top,
        (Direction.Vertical, true) => cell.Bottom,
        (Direction.Horizontal, false) => cell.Left,
        _ => -cell.Right,
    };

    private float Trail(BaseCell<T> cell) => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => -cell.Bottom,
        (Direction.Vertical, true) => cell.Top,
        (Direction.Horizontal, false) => cell.Right,
        _ => -cell.Left,
    };

    private void SetLead(BaseCell<T> cell, float distance)
    {
        switch (scrollDirection, scrollReverse)
        {
            case (Direction.Vertical, false): cell.Top = -distance; break;
            case (Direction.Vertical, true): cell.Bottom = distance; break;
            case (Direction.Horizontal, false): cell.Left = distance; break;
            default: cell.Right = -distance; break;
        }
    }

    private void SetTrail(BaseCell<T> cell, float distance)
    {
        switch (scrollDirection, scrollReverse)
        {
            case (Direction.Vertical, false): cell.Bottom = -distance; break;
            case (Direction.Vertical, true): cell.Top = distance; break;
            case (Direction.Horizontal, false): cell.Right = distance; break;
            default: cell.Left = -distance; break;
        }
    }
}
