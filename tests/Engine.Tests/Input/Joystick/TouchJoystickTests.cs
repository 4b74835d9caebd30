/*
 * Checks a touch joystick placed by plain centre and radius, without a UI rect. The constructor
 * fixes its geometry and writes its events as text, with the vector rounded to two decimals.
 * Finger reports pointer 1 and steps one frame, so a list of events can be read frame by frame.
 * The tests cover the value's range, the order of events, dynamic placement, keyboard control and
 * disabling.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Input.Joystick;

namespace Engine.Tests.Input.Joystick;

public class TouchJoystickTests
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input = InputState.Current;
    private readonly TouchJoystick _stick;
    private readonly List<string> _events = [];

    public TouchJoystickTests()
    {
        _stick = new GameObject("Joystick").AddComponent<TouchJoystick>();
        // Round numbers make the results easy to trace: with radius 100, an offset in pixels
        // divided by 100 is the value, and the dead zone ends at 10 pixels.
        _stick.Center = new Vector2(160, 160);
        _stick.Radius = 100;
        _stick.DeadZone = 0.1f;
        _stick.TouchStarted += () => _events.Add("start");
        _stick.TouchEnded += () => _events.Add("up");
        _stick.Moved += v => _events.Add($"move {v.X:0.##},{v.Y:0.##}");
    }

    private void Finger(Vector2 at, bool down = true)
    {
        _input.SetPointer(1, at, down);
        _host.Step();
    }

    /// <summary>
    /// Offsets of 5 and 9.9 fall in the dead zone and give zero. An offset of 50 gives 0.5, so the
    /// dead zone cuts off without rescaling the rest. (-60, 80) is exactly 100 long, and (300,
    /// 400), 500 long, is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0f)]
    [InlineData(0, -9.9f, 0f)]
    [InlineData(50, 0, 0.5f)]
    [InlineData(0, 100, 1f)]
    [InlineData(-60, 80, 1f)]
    [InlineData(300, 400, 1f)]
    public void Vector_is_one_long_at_the_rim_and_zero_inside_the_dead_zone(float dx, float dy, float length)
    {
        // The press must land on the stick to take hold of it; the second call then drags to the
        // offset under test.
        Finger(_stick.Center);
        Finger(_stick.Center + new Vector2(dx, dy));
        Assert.Equal(length, _stick.Value.Length(), 4);
        // A zero vector has no direction, and normalizing it would give NaN, so the direction is
        // compared only outside the dead zone.
        if (length > 0)
            Assert.Equal(Vector2.Normalize(new Vector2(dx, dy)), Vector2.Normalize(_stick.Value));
        // The thumb may not leave the rim however far the finger goes; the small margin allows for
        // float rounding.
        Assert.True(Vector2.Distance(_stick.ThumbPosition, _stick.BasePosition) <= _stick.Radius + 1e-3f);
    }

    [Fact]
    public void A_hold_raises_start_moves_every_frame_and_up_once()
    {
        // A touch that began outside the stick does not take it, even when it slides onto it.
        Finger(new Vector2(400, 400));
        Finger(new Vector2(160, 160));
        Assert.Empty(_events);
        // Lifts the refused finger so that the next press counts as a new touch.
        Finger(new Vector2(160, 160), down: false);

        // Frame by frame: the press gives start alone, each held frame gives a move even when the
        // finger rests, and the lift gives up without a move. The extra step afterwards shows that
        // up is not repeated.
        Finger(new Vector2(160, 160));
        Finger(new Vector2(160, 260));
        Finger(new Vector2(160, 260));
        Finger(new Vector2(160, 260), down: false);
        _host.Step();
        Assert.Equal(["start", "move 0,1", "move 0,1", "up"], _events);
        Assert.Equal(Vector2.Zero, _stick.Value);
        Assert.False(_stick.IsTouched);
    }

    [Fact]
    public void Dynamic_stick_comes_up_under_the_finger_inside_its_area_and_goes_back_on_release()
    {
        _stick.Placement = JoystickPlacement.Dynamic;
        // The area is given as fractions of the screen, so this limits it to the left half and a
        // touch at three quarters of the width is refused.
        _stick.AreaMax = new Vector2(0.5f, 1f);
        Finger(new Vector2(Screen.Width * 0.75f, 500));
        Assert.False(_stick.IsTouched);
        Finger(new Vector2(Screen.Width * 0.75f, 500), down: false);

        Finger(new Vector2(200, 600));
        Assert.Equal(new Vector2(200, 600), _stick.BasePosition);
        Assert.Equal(Vector2.Zero, _stick.Value);
        // The base now lies at (200, 600), so a finger 50 pixels to its left gives -50 / 100 =
        // -0.5.
        Finger(new Vector2(150, 600));
        Assert.Equal(new Vector2(-0.5f, 0), _stick.Value);

        Finger(new Vector2(150, 600), down: false);
        Assert.Equal(_stick.Center, _stick.BasePosition);
        Assert.Equal(["start", "move -0.5,0", "up"], _events);
    }

    [Fact]
    public void Keys_hold_the_stick_like_a_finger()
    {
        // Up and right together make (1, 1), normalized to about 0.71 on each axis so that a
        // diagonal is no stronger than a single key. Unlike a touch, the keys give start and move
        // in the same frame.
        _input.SetKey(Key.W, true);
        _input.SetKey(Key.Right, true);
        _host.Step();
        Assert.Equal(Vector2.Normalize(Vector2.One), _stick.Value);
        // Releasing one of two keys changes direction without letting go; up comes when the last
        // key is released.
        _input.SetKey(Key.W, false);
        _host.Step();
        _input.SetKey(Key.Right, false);
        _host.Step();
        Assert.Equal(["start", "move 0.71,0.71", "move 1,0", "up"], _events);

        _stick.UseKeyboard = false;
        _input.SetKey(Key.A, true);
        _host.Step();
        // The count stays at the four events from before, so with the keyboard off a held key
        // raises nothing.
        Assert.Equal(4, _events.Count);
    }

    [Fact]
    public void Disabling_lets_go_without_events()
    {
        Finger(new Vector2(160, 160));
        // The stick lets go at once, before another frame runs, and neither this nor the later
        // lift raises an up event. Code that relies on TouchEnded gets no notice of it.
        _stick.Enabled = false;
        Assert.False(_stick.IsTouched);
        Finger(new Vector2(160, 160), down: false);
        Assert.Equal(["start"], _events);
    }
}
