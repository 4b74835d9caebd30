/*
 * Checks a touch joystick that takes its place and size from a UI rect. The constructor builds the
 * stick on its own canvas beside a scene with an attack button, and collects the stick's events in
 * _events. Finger reports one pointer position and steps a frame, so each call is one frame of
 * input. Positions given to Finger are screen pixels, while the rects are laid out in units twice
 * as fine.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Input.Joystick;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input.Joystick;

// A stick bound to a rect on its own canvas, beside another canvas with a button (540 x 960 screen, scale 0.5).
public class RectJoystickTests
{
    private readonly UiScene _ui = new();
    private readonly InputState _input = InputState.Current;
    private readonly TouchJoystick _stick;
    private readonly RectTransform _rect;
    private readonly RectTransform _thumb;
    private readonly Canvas _stickCanvas;
    private readonly List<string> _events = [];

    public RectJoystickTests()
    {
        var root = GameObject.Create<RectTransform>("StickCanvas");
        _stickCanvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        // At scale 0.5 the 300 unit rect is 150 pixels wide, centred at (150, 150), which gives
        // the stick a radius of 75.
        _rect = _ui.Add("Stick", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(300f), new Vector2(300f, 300f));
        _thumb = _ui.Add("Thumb", _rect, size: new Vector2(100f));
        _ui.AddGraphic<Image>("Bg", _rect, new Vector2(300f));
        _ui.AddGraphic<Button>("Attack", size: new Vector2(200f), position: new Vector2(300f, -600f)).GameObject.AddComponent<Image>();
        _stick = _rect.GameObject.AddComponent<TouchJoystick>();
        _stick.Rect = _rect;
        _stick.Thumb = _thumb;
        _stick.TouchStarted += () => _events.Add("start");
        _stick.TouchEnded += () => _events.Add("up");
        _stick.Moved += _ => _events.Add("move");
        _ui.Host.Step();
    }

    private void Finger(Vector2 screen, bool down = true)
    {
        _input.SetPointer(0, screen, down);
        _ui.Host.Step();
    }

    [Fact]
    public void The_rect_gives_centre_and_radius_and_the_thumb_follows_the_finger()
    {
        Assert.Equal(new Vector2(150f, 150f), _stick.Center);
        Assert.Equal(75f, _stick.Radius, 3);

        Finger(new Vector2(150f, 150f));
        // The finger is 150 pixels above the centre, twice the radius, so the value is cut to
        // length 1 and the thumb stops at the rim, at 150 + 75 = 225.
        Finger(new Vector2(150f, 300f));
        Assert.Equal(new Vector2(0f, 1f), _stick.Value);
        Assert.Equal(150f + 75f, _thumb.Position.Y, 3);
    }

    [Fact]
    public void A_dynamic_stick_moves_its_rect_to_the_touch()
    {
        _stick.Placement = JoystickPlacement.Dynamic;
        // This point lies outside the rect, which spans 75 to 225 on both axes, so the stick has
        // to come to the finger.
        Finger(new Vector2(200f, 400f));
        var corners = _rect.GetWorldCorners();
        // Opposite corners are averaged to get the rect's centre, whatever its pivot.
        Assert.Equal(new Vector2(200f, 400f), new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        Assert.Equal(["start"], _events);
    }

    [Fact]
    public void A_touch_on_another_canvas_widget_is_left_to_it()
    {
        // A dynamic stick takes touches outside its rect, as the test above shows, so here the
        // button under the finger has to claim the touch. The point works out at (420, 180).
        _stick.Placement = JoystickPlacement.Dynamic;
        // The button's centre: (300, -600) from the canvas centre in layout units.
        Finger(new Vector2(270f + 150f, 480f - 300f));
        Finger(new Vector2(270f + 150f, 480f - 300f), down: false);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_hidden_stick_lets_go_silently_and_ignores_keys()
    {
        Finger(new Vector2(150f, 150f));
        Finger(new Vector2(150f, 250f));
        // Hiding the canvas in mid-hold must drop the touch in the next frame, without waiting for
        // the finger to lift.
        _stickCanvas.Enabled = false;
        Finger(new Vector2(150f, 260f));
        Assert.False(_stick.IsTouched);
        Finger(new Vector2(150f, 260f), down: false);
        // Start and move entries from the hold are dropped, so that the checks below see just what
        // the key causes.
        _events.Clear();

        // The key stays down while the canvas is hidden and raises nothing. Once the canvas shows
        // again, the key still held takes the stick and gives start and move in a single frame.
        _input.SetKey(Key.W, true);
        _ui.Host.Step(3);
        Assert.Empty(_events);

        _stickCanvas.Enabled = true;
        _ui.Host.Step();
        Assert.Equal(["start", "move"], _events);
    }
}
