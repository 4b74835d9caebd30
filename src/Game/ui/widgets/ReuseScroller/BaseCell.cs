/*
 * Derives a list cell's edges from its rectangle's anchored position and local corners. Reading an
 * edge adds the matching corner to the position, and writing one solves that sum for the position,
 * so edge setters move the cell without resizing it. BaseController therefore sizes and binds a
 * cell first, then places its leading or trailing edge.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace ReuseScroller;

/// <summary>The component on a recycling list's cell template. Edges and sizes are in the content's local
/// units; moving a cell along one axis keeps its position on the other.</summary>
public abstract class BaseCell<T> : Component
{
    /// <summary>The item shown; outside the list while the cell shows nothing.</summary>
    public int dataIndex = -1;

    public RectTransform rectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"List cell '{GameObject.Path}' needs a RectTransform.");

    public abstract void UpdateContent(T item);

    /// <summary>
    /// SizeDelta is relative to the anchors, so it equals the width only where both anchors share
    /// an X, as in a horizontal list.
    /// </summary>
    public float Width
    {
        get => rectTransform.SizeDelta.X;
        set => rectTransform.SizeDelta = rectTransform.SizeDelta with { X = value };
    }

    public float Height
    {
        get => rectTransform.SizeDelta.Y;
        set => rectTransform.SizeDelta = rectTransform.SizeDelta with { Y = value };
    }

    public float Left
    {
        get => rectTransform.AnchoredPosition.X + Corner(BottomLeft).X;
        set => SetX(value - Corner(BottomLeft).X);
    }

    public float Right
    {
        get => rectTransform.AnchoredPosition.X + Corner(TopRight).X;
        set => SetX(value - Corner(TopRight).X);
    }

    /// <summary>
    /// With height 200 and a centred pivot the top corner is at 100, so setting Top to -20 puts the
    /// position at -120 and Bottom reads -220.
    /// </summary>
    public float Top
    {
        get => rectTransform.AnchoredPosition.Y + Corner(TopLeft).Y;
        set => SetY(value - Corner(TopLeft).Y);
    }

    public float Bottom
    {
        get => rectTransform.AnchoredPosition.Y + Corner(BottomRight).Y;
        set => SetY(value - Corner(BottomRight).Y);
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
    }

    /// <summary>
    /// Both arguments are insets; the upper offset grows upward, so a top of 10 is stored as -10.
    /// </summary>
    public void SetOffsetVertical(float top, float bottom)
    {
        rectTransform.OffsetMin = rectTransform.OffsetMin with { Y = bottom };
        rectTransform.OffsetMax = rectTransform.OffsetMax with { Y = -top };
    }

    public void SetOffsetHorizontal(float left, float right)
    {
        rectTransform.OffsetMin = rectTransform.OffsetMin with { X = left };
        rectTransform.OffsetMax = rectTransform.OffsetMax with { X = -right };
    }

    /// <summary>
    /// These indices must match the corner order of GetLocalCorners.
    /// </summary>
    private const int BottomLeft = 0;
    private const int TopLeft = 1;
    private const int TopRight = 2;
    private const int BottomRight = 3;

    private Vector3 Corner(int index) => rectTransform.GetLocalCorners()[index];

    private void SetX(float x) => rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x };

    private void SetY(float y) => rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = y };
}
