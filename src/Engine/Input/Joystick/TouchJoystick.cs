using System.Numerics;
using Engine.Core;

namespace Engine.Input.Joystick;

/// <summary>An on-screen stick driven by the touches of <see cref="InputState"/> (the mouse is finger 0).
/// While held it raises <see cref="Moved"/> every frame with a vector of length up to 1 (1 at the rim
/// and beyond, zero inside the dead zone); <see cref="TouchStarted"/> and <see cref="TouchEnded"/> bracket
/// each hold. With <see cref="UseKeyboard"/>, WASD and the arrow keys hold it the same way when no finger does.
/// Positions are screen pixels with the origin at the bottom left.</summary>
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

    private bool TryTakeFinger(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !CanStartAt(touch.Position))
                continue;
            _finger = touch.FingerId;
            BasePosition = Placement == JoystickPlacement.Dynamic ? touch.Position : Center;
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
    }

    private static Vector2 KeyVector(InputState input)
    {
        static float Axis(InputState i, Key plus, Key plusAlt, Key minus, Key minusAlt) =>
            (i.GetKey(plus) || i.GetKey(plusAlt) ? 1 : 0) - (i.GetKey(minus) || i.GetKey(minusAlt) ? 1 : 0);

        var v = new Vector2(Axis(input, Key.D, Key.Right, Key.A, Key.Left), Axis(input, Key.W, Key.Up, Key.S, Key.Down));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }
}
