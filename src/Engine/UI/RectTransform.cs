using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The transform of canvas objects: a rectangle placed by anchors on its parent's rectangle.
/// The anchors pick a region of the parent (equal anchors: a point; spread anchors: a stretch); the
/// size is that region plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is the pivot's
/// offset from the anchor point the pivot would sit on. Changing the parent's rectangle re-places the
/// children with their anchored positions kept.</summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    // The anchor point the local position was last placed against, and the local x/y placed then;
    // the anchored position is always the local position relative to the former.
    private Vector2 _reference;
    private Vector2 _placedLocal;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Relayout(() => _anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Relayout(() => _anchorMax = value);
    }

    /// <summary>The rectangle's own point (0..1 of its size) that sits at the anchored position; also the centre of scale and rotation.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Relayout(() => _pivot = value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Relayout(() => _sizeDelta = value);
    }

    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - _reference;
        set => Place(value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            var reference = AnchorReference();
            _reference = reference;
            _placedLocal = reference + new Vector2(value.X, value.Y);
            LocalPosition = new Vector3(_placedLocal, value.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    /// <summary>Corners in local units: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetLocalCorners()
    {
        var r = Rect;
        return [new(r.X, r.Y, 0), new(r.X, r.YMax, 0), new(r.XMax, r.YMax, 0), new(r.XMax, r.Y, 0)];
    }

    /// <summary>Corners in world units (screen pixels under an overlay canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = GetLocalCorners();
        var m = LocalToWorld;
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(corners[i], m);
        return corners;
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors spread.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var spread = ParentSize * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (axis == 0)
            delta.X = size - spread.X;
        else
            delta.Y = size - spread.Y;
        SizeDelta = delta;
    }

    /// <summary>Local x/y of a point of this rectangle given in its normalised coordinates.</summary>
    public Vector2 NormalizedToLocal(Vector2 normalized) => Rect.PointAt(normalized);

    protected internal override void CopyFrom(Transform source)
    {
        if (source is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _sizeDelta = r._sizeDelta;
            _reference = r._reference;
            _placedLocal = r._placedLocal;
        }
        base.CopyFrom(source);
    }

    protected override void OnParentChanged()
    {
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local == _placedLocal)
            Place(_placedLocal - _reference); // local values kept: keep the anchored position too
        else
            _reference = AnchorReference();   // world pose kept: the anchored position follows from it
        RefreshChildren();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var anchored = AnchoredPosition;
        _sizeDelta = offsetMax - offsetMin;
        anchored = offsetMin + _sizeDelta * _pivot;
        Place(anchored);
        RefreshChildren();
    }

    private void Relayout(Action change)
    {
        var anchored = AnchoredPosition;
        change();
        Place(anchored);
        RefreshChildren();
    }

    private void Place(Vector2 anchored)
    {
        _reference = AnchorReference();
        _placedLocal = _reference + anchored;
        var current = LocalPosition;
        if (current.X != _placedLocal.X || current.Y != _placedLocal.Y)
            LocalPosition = new Vector3(_placedLocal, current.Z);
    }

    /// <summary>Re-places the rect children after this rectangle's size or pivot changed.</summary>
    internal void RefreshChildren()
    {
        foreach (var child in Children)
            if (child is RectTransform r)
            {
                r.Place(r.AnchoredPosition);
                r.RefreshChildren();
            }
    }

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
            return Vector2.Zero;
        var pr = parent.Rect;
        var min = pr.PointAt(_anchorMin);
        var max = pr.PointAt(_anchorMax);
        return min + (max - min) * _pivot;
    }

    public override string ToString() => $"RectTransform({GameObject?.Name})";
}
