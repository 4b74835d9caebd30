using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input.Joystick;

/// <summary>An on-screen stick driven by the touches of <see cref="InputState"/> (the mouse is finger 0).
/// While held it raises <see cref="Moved"/> every frame with a vector of length up to 1 (1 at the rim
/// and beyond, zero inside the dead zone); <see cref="TouchStarted"/> and <see cref="TouchEnded"/> bracket
/// each hold. With <see cref="UseKeyboard"/>, WASD and the arrow keys hold it the same way when no finger does.
/// Positions are screen pixels with the origin at the bottom left.
/// Bound to a <see cref="Rect"/> on a canvas, the stick takes its centre and radius from that rect, a dynamic
/// stick moves the rect to where a touch begins, a touch that begins over another canvas's widget is left
/// to that widget, and while the rect's canvas is switched off the stick rests and raises nothing.</summary>
public sealed class TouchJoystick : Component
{
    private enum Holder
    {
        None,
        Finger,
        Keys,
    }

    public JoystickPlacement Placement = JoystickPlacement.Static;

    /// <summary>The stick's centre at rest.</summary>
    public Vector2 Center = new(160, 160);

    /// <summary>Pixels of thumb travel: a finger this far from the base gives a vector of length 1.</summary>
    public float Radius = 100;

    /// <summary>Fraction of <see cref="Radius"/> below which the stick reads zero.</summary>
    public float DeadZone = 0.1f;

    /// <summary>Where a dynamic stick may come up, as fractions of the screen's width and height.</summary>
    public Vector2 AreaMin = Vector2.Zero;
    public Vector2 AreaMax = Vector2.One;

    public bool UseKeyboard = true;

    /// <summary>The stick's rect on a canvas; its world position is the centre, half its on-screen width the radius.</summary>
    public RectTransform? Rect;

    /// <summary>Moved with the held offset, so it is drawn under the finger up to the radius.</summary>
    public RectTransform? Thumb;

    private Holder _holder;
    private int _finger;

    /// <summary>Raised every frame the stick is held off its dead zone, with the stick vector (x right, y up).</summary>
    public event Action<Vector2>? Moved;

    public event Action? TouchStarted;
    public event Action? TouchEnded;

    /// <summary>The stick vector of this frame; zero at rest.</summary>
    public Vector2 Value { get; private set; }

    public bool IsTouched => _holder != Holder.None;

    /// <summary>Where the stick's base is now: its centre, or where a dynamic stick came up.</summary>
    public Vector2 BasePosition { get; private set; }

    /// <summary>Where the thumb is drawn: the base moved by the held offset, at most <see cref="Radius"/> away.</summary>
    public Vector2 ThumbPosition { get; private set; }

    protected internal override void OnEnable() => Rest();

    // A stick that is switched off lets go without events: nothing may act on a widget that is gone.
    protected internal override void OnDisable() => Rest();

    protected internal override void OnUpdate()
    {
        if (Rect is not null && !FollowRect())
            return;
        var input = InputState.Current;
        switch (_holder)
        {
            case Holder.None:
                if (!TryTakeFinger(input) && UseKeyboard && KeyVector(input) is var keys && keys != Vector2.Zero)
                {
                    Hold(Holder.Keys);
                    Report(keys, keys * Radius);
                }
                break;
            case Holder.Finger:
                if (FindFinger(input) is { } touch)
                    Follow(touch.Position);
                else
                    Release();
                break;
            case Holder.Keys:
                var held = KeyVector(input);
                if (held == Vector2.Zero)
                    Release();
                else
                    Report(held, held * Radius);
                break;
        }
    }

    /// <summary>The stick vector for an offset from the base: scaled by the radius, at most 1 long, zero inside the dead zone.</summary>
    public Vector2 VectorFor(Vector2 offset)
    {
        var v = offset / MathF.Max(Radius, 1e-3f);
        var length = v.Length();
        if (length < DeadZone || length == 0)
            return Vector2.Zero;
        return length > 1 ? v / length : v;
    }

    // False while the rect's canvas is off: a hidden stick lets go silently and reads nothing, keys included.
    private bool FollowRect()
    {
        var rect = Rect!;
        if (rect.GameObject.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true })
        {
            if (_holder != Holder.None)
                Rest();
            MoveThumb();
            return false;
        }
        var corners = rect.GetWorldCorners();
        Radius = MathF.Max(MathF.Abs(corners[2].X - corners[0].X) / 2f, 1f);
        var center = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        if (_holder == Holder.None || Placement == JoystickPlacement.Static)
        {
            Center = center;
            if (_holder == Holder.None)
                BasePosition = ThumbPosition = Center;
        }
        return true;
    }

    private bool TryTakeFinger(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !CanStartAt(touch.Position) || IsOverOtherWidget(touch.Position))
                continue;
            _finger = touch.FingerId;
            BasePosition = Placement == JoystickPlacement.Dynamic ? touch.Position : Center;
            if (Placement == JoystickPlacement.Dynamic && Rect is not null)
                MoveRectCentreTo(Rect, touch.Position);
            Hold(Holder.Finger);
            Follow(touch.Position);
            return true;
        }
        return false;
    }

    private bool CanStartAt(Vector2 position)
    {
        if (Placement == JoystickPlacement.Static)
            return Vector2.Distance(position, Center) <= Radius;
        var min = AreaMin * new Vector2(Screen.Width, Screen.Height);
        var max = AreaMax * new Vector2(Screen.Width, Screen.Height);
        return position.X >= min.X && position.Y >= min.Y && position.X <= max.X && position.Y <= max.Y;
    }

    // Buttons get their touches first; the stick's own canvas does not count.
    private bool IsOverOtherWidget(Vector2 position)
    {
        if (Rect is null)
            return false;
        var own = Rect.GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        foreach (var hit in CanvasSystem.Current.RaycastAll(position))
            if (hit.Canvas.RootCanvas != own)
                return true;
        return false;
    }

    private static void MoveRectCentreTo(RectTransform rect, Vector2 screen)
    {
        var corners = rect.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        rect.Position += new Vector3(screen.X - centre.X, screen.Y - centre.Y, 0f);
    }

    private Touch? FindFinger(InputState input)
    {
        foreach (var touch in input.Touches)
            if (touch.FingerId == _finger)
                return touch.Phase is TouchPhase.Ended or TouchPhase.Canceled ? null : touch;
        return null;
    }

    private void Follow(Vector2 position)
    {
        var offset = position - BasePosition;
        var length = offset.Length();
        var thumb = length > Radius && length > 0 ? offset * (Radius / length) : offset;
        Report(VectorFor(offset), thumb);
    }

    private void Hold(Holder holder)
    {
        _holder = holder;
        if (holder == Holder.Keys)
            BasePosition = Center;
        TouchStarted?.Invoke();
    }

    private void Report(Vector2 value, Vector2 thumbOffset)
    {
        Value = value;
        ThumbPosition = BasePosition + thumbOffset;
        MoveThumb();
        if (value != Vector2.Zero)
            Moved?.Invoke(value);
    }

    private void Release()
    {
        Rest();
        TouchEnded?.Invoke();
    }

    private void Rest()
    {
        _holder = Holder.None;
        Value = Vector2.Zero;
        BasePosition = Center;
        ThumbPosition = Center;
        MoveThumb();
    }

    private void MoveThumb()
    {
        if (Thumb is null || Rect is null)
            return;
        var offset = _holder == Holder.None ? Vector2.Zero : ThumbPosition - BasePosition;
        var parent = Thumb.Parent as RectTransform;
        Thumb.Position = (parent ?? Rect).Position + new Vector3(offset, 0f);
    }

    private static Vector2 KeyVector(InputState input)
    {
        static float Axis(InputState i, Key plus, Key plusAlt, Key minus, Key minusAlt) =>
            (i.GetKey(plus) || i.GetKey(plusAlt) ? 1 : 0) - (i.GetKey(minus) || i.GetKey(minusAlt) ? 1 : 0);

        var v = new Vector2(Axis(input, Key.D, Key.Right, Key.A, Key.Left), Axis(input, Key.W, Key.Up, Key.S, Key.Down));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }
}
