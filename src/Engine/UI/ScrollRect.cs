/*
 * Moves a content rectangle by pointer drag and keeps it moving after release. The drag handlers
 * note where pointer and content began and place the content directly; OnLateUpdate then measures
 * velocity from that movement or, with no drag, spends it on inertia and springing back. Offset is
 * the shared measure of how far the content has left its edges. OnDrag does nothing until
 * OnBeginDrag has succeeded, and change events are raised from OnLateUpdate, not at the moment of
 * a move.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum ScrollMovement
{
    Unrestricted,
    /// <summary>
    /// A drag past an edge is damped by RubberDelta, and after release SmoothDamp pulls the content
    /// back.
    /// </summary>
    Elastic,
    Clamped,
}

/// <summary>Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (itself when unset) by dragging,
/// with inertia after release and an elastic or hard stop at the content's edges. Normalised positions run
/// 0..1: horizontally 0 shows the left edge, vertically 0 shows the bottom and 1 the top.</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content;
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovement MovementType = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back inside.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>Share of the velocity left after one second.</summary>
    public float DecelerationRate = 0.135f;

    public UiEvent<Vector2> OnValueChanged = new();

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    /// <summary>
    /// Null until the first OnLateUpdate with content, so that pass records a position without
    /// raising the event.
    /// </summary>
    private Vector2? _previousNormalized;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Clears the velocity alone; elastic content outside its edges still springs back.
    /// </summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    // The drag starts from where the pointer went down, so the content follows the finger exactly.
    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(View, data.PressPosition, out _pointerStart))
            return;
        _velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(View, data.Position, out var local))
            return;
        var position = _contentStart + (local - _pointerStart);
        // Offset measures from where the content stands now, so it needs the distance still to go,
        // not the target position.
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var viewSize = ViewBounds().Size;
            // Adding the offset put the content exactly at its edge; this lets it stand past the
            // edge by the damped amount.
            position.X -= RubberDelta(offset.X, viewSize.X);
            position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDelta;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                // The target p + o is the resting place at the edge. The spring runs even without
                // Inertia, and its velocity carries over between frames.
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                    p = MathEx.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: two frames
                    // of 0.5 s leave about 0.367 each, together 0.135.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone only approaches zero, so slow speeds are cut off to let the
                    // content rest.
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                    v = 0f;
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            if (MovementType == ScrollMovement.Clamped)
                position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            // Blended in with weight dt * 10: a frame of 0.02 s counts 0.2, one of 0.1 s or more
            // replaces the old velocity. Holding the pointer still before release therefore bleeds
            // the speed away.
            var instant = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, instant, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;

        var normalized = NormalizedPosition;
        if (_previousNormalized is { } before && before != normalized)
            OnValueChanged.Invoke(this, normalized);
        _previousNormalized = normalized;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
            Content.AnchoredPosition = position;
    }

    private Rect ViewBounds() => View.Rect;

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    private Rect ContentBounds()
    {
        // Row-vector order: content local to world, then world to viewport local. Boxing the
        // transformed corners also covers rotated content.
        var toView = Content!.LocalToWorld * View.WorldToLocal;
        var corners = Content.GetLocalCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by delta, must move back to cover the viewport (a smaller content keeps its pivot side).</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Content is null || MovementType == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var view = ViewBounds();
        var content = ContentBounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            float Get(Vector2 v) => axis == 0 ? v.X : v.Y;
            var lo = Get(min);
            var hi = Get(max);
            // Smaller content is padded to the view's size, split by its pivot. View 0..100,
            // content 10..70, pivot 0: spare 40, padded span 10..110, offset -10, so it rests at
            // 0..60. Pivot 1 gives -30..70 and offset +30.
            var spare = Get(view.Size) - (hi - lo);
            if (spare > 0f)
            {
                var pivot = Get(Content.Pivot);
                lo -= spare * pivot;
                hi += spare * (1f - pivot);
            }
            // View 0..100 with content at 20..320 gives -20; with content at -220..80 it gives
            // +20.
            var o = lo > Get(view.Min) ? Get(view.Min) - lo : hi < Get(view.Max) ? Get(view.Max) - hi : 0f;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    /// <summary>
    /// Share of the hidden length that lies before the view's low edge: view 0..100 and content
    /// -50..250 give 50 / 200 = 0.25. It is not clamped, so overshoot reads below 0 or above 1.
    /// </summary>
    private float Normalized(int axis)
    {
        if (Content is null)
            return 0f;
        var view = ViewBounds();
        var content = ContentBounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var shown = axis == 0 ? view.X - content.X : view.Y - content.Y;
        if (range <= 0f)
            return shown > 0f ? 1f : 0f;
        return shown / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var view = ViewBounds();
        var content = ContentBounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var shown = axis == 0 ? view.X - content.X : view.Y - content.Y;
        // The content's low edge must end value * range before the view's. With 50 of 200 hidden,
        // value 0.5 moves it by 50 - 100 = -50. Content that fits is aligned to the low edge
        // whatever the value.
        var move = shown - value * MathF.Max(0f, range);
        var position = Content.AnchoredPosition;
        if (axis == 0)
            position.X += move;
        else
            position.Y += move;
        Content.AnchoredPosition = position;
        _velocity = Vector2.Zero;
    }

    /// <summary>
    /// The result grows ever more slowly towards viewSize: an overshoot of 100 in a view of 100
    /// gives (1 - 1 / 1.55) * 100, about 35.
    /// </summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
}
