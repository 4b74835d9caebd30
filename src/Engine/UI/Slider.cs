/*
 * Keeps a number within limits and mirrors it in the anchors of a fill and a handle. A press or
 * drag becomes a share of the parent area, then a value through NormalizedValue, and ends in Set,
 * where code changes arrive too. Set limits and stores the value, redraws, and then notifies if
 * asked.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle
/// (its anchors span the filled share) and a handle (anchored at the share); the pointer sets it by
/// pressing or dragging over the fill's or handle's parent area.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public UiEvent<float> OnValueChanged = new();

    [TreeField] private float _value;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // With equal limits there is no range to divide by, so the share is fixed at 0.
        get => MinValue == MaxValue ? 0f : MathEx.InverseLerp(MinValue, MaxValue, _value);
        set => Value = MathEx.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Forced because the stored value may be unchanged while the anchors have not been drawn
        // from it yet; listeners are not told.
        Set(_value, notify: false, force: true);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable())
            SetFromPointer(data.Position);
    }

    /// <summary>
    /// Nothing to prepare: OnDrag works from the pointer's absolute position, not from a starting
    /// point.
    /// </summary>
    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable())
            SetFromPointer(data.Position);
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screen)
    {
        // The handle's parent takes precedence over the fill's. With neither, or a parent that is
        // no RectTransform, the pointer is ignored.
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform;
        if (area is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local))
            return;
        var rect = area.Rect;
        var share = IsVertical ? MathEx.InverseLerp(rect.Y, rect.YMax, local.Y) : MathEx.InverseLerp(rect.X, rect.XMax, local.X);
        // With RightToLeft, a press a quarter of the way from the left gives 0.75.
        NormalizedValue = IsReversed ? 1f - share : share;
    }

    private void Set(float value, bool notify, bool force = false)
    {
        // The limits are sorted because Math.Clamp throws when the lower one exceeds the upper.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            value = MathF.Round(value);
        // Compared after clamping and rounding, so dragging on beyond the end raises no further
        // events.
        if (value == _value && !force)
            return;
        // Stored before the redraw, since UpdateVisuals reads it back through NormalizedValue.
        _value = value;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(this, value);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = IsVertical ? 1 : 0;
        if (FillRect is { GameObject.IsAlive: true } fill)
        {
            // The fill spans the whole cross axis. A share of 0.25 gives anchors 0..0.25, or
            // 0.75..1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
                Set(ref min, axis, 1f - n);
            else
                Set(ref max, axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { GameObject.IsAlive: true } handle)
        {
            // Starting from the handle's own anchors keeps its cross-axis placement.
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            var at = IsReversed ? 1f - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
