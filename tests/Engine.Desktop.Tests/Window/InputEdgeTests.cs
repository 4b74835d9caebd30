/*
 * Runs the real desktop host on a virtual display, injects one Escape tap and one mouse click, and
 * checks in which frames the game sees them. Build makes the scene, and its ProbeComponent calls
 * Frame on every update with the current frame count. Frame first records the input state and
 * then, at fixed frame numbers, sends the next input or quits. The assertions run on the recorded
 * lists after Run returns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Tests.Window;

// A quick tap (a touchpad's tap-to-click, a synthetic key) presses and releases between two frames;
// the window must still hand the game one press, seen for one frame.
public sealed class InputEdgeTests
{
    [WindowFact]
    public void A_key_and_a_click_pressed_and_released_inside_one_frame_each_reach_the_game()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        using var input = new FakeInput(display.Display!);
        var probe = new TapProbe(input);
        var host = new DesktopHost(new DesktopOptions { Audio = false, QuitAfter = 10 });

        host.Run(probe.Build);

        // Checked first because Finished is set only at frame 45, after both inputs were sent;
        // without it the -1 defaults could take part in the comparisons below.
        Assert.True(probe.Finished, "the probe did not reach its last frame before the safety time-out");
        // Input sent during frame 15 must show in frame 16 and nowhere else; a missed, late or
        // repeated press changes the list.
        Assert.Equal([probe.EscapeSentFrame + 1], probe.EscapeDownFrames);
        Assert.Single(probe.EscapeUpFrames);
        Assert.Equal([probe.ClickSentFrame + 1], probe.TouchBeganFrames);
        Assert.Single(probe.Clicks);
    }

    private sealed class TapProbe(FakeInput input)
    {
        public int EscapeSentFrame = -1;
        public int ClickSentFrame = -1;
        public readonly List<int> EscapeDownFrames = [];
        public readonly List<int> EscapeUpFrames = [];
        public readonly List<int> TouchBeganFrames = [];
        public readonly List<int> Clicks = [];
        public bool Finished;

        public void Build()
        {
            _ = EventSystem.Current;
            var canvas = GameObject.Create<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var button = GameObject.Create<RectTransform>("WholeWindowButton");
            var rect = (RectTransform)button.Transform;
            rect.SetParent(canvas.Transform, worldPositionStays: false);
            // Anchors at opposite corners with no extra size stretch the button over the canvas,
            // so the click does not depend on exact placement.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            button.AddComponent<Engine.UI.Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => Clicks.Add(Time.FrameCount));
            new GameObject("Probe").AddComponent<ProbeComponent>().Probe = this;
        }

        public void Frame(int frame)
        {
            // Read before the switch below sends anything, so a frame's record never mixes with
            // the input that the same frame injects.
            var state = InputState.Current;
            if (state.GetKeyDown(Key.Escape))
                EscapeDownFrames.Add(frame);
            if (state.GetKeyUp(Key.Escape))
                EscapeUpFrames.Add(frame);
            if (state.Touches.Any(t => t.Phase == TouchPhase.Began))
                TouchBeganFrames.Add(frame);
            switch (frame)
            {
                case 5:
                    // The pointer is placed in screen coordinates, hence the window position is
                    // added. Moving at frame 5 leaves 25 frames for it to settle before the click.
                    var at = Raylib.GetWindowPosition();
                    input.MoveTo((int)at.X + 270, (int)at.Y + 480);
                    break;
                case 15:
                    EscapeSentFrame = frame;
                    input.TapEscape();
                    break;
                case 30:
                    ClickSentFrame = frame;
                    input.Click();
                    break;
                case 45:
                    // Fourteen frames pass between the expected touch at 31 and this one, which
                    // gives a duplicate press or click time to be recorded.
                    Finished = true;
                    Application.Quit();
                    break;
            }
        }
    }

    private sealed class ProbeComponent : Component
    {
        /// <summary>
        /// Build assigns this in the same statement that adds the component; OnUpdate relies on it.
        /// </summary>
        public TapProbe Probe = null!;

        protected override void OnUpdate() => Probe.Frame(Time.FrameCount);
    }
}
