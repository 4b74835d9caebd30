/*
 * Starts StateView overlays in a headless engine and checks both their counters and the text
 * commands found in Overlay2D.Current after a step. StartOverlay adds the component and steps
 * once, which starts it and draws its first lines; the frame rate test does its own stepping
 * because it counts frames exactly. Screen size and culture outlive a test, so Dispose resets
 * them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class StatisticsOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>
    /// Keeps the order of drawing, so index 3 is the frame rate line.
    /// </summary>
    private static List<Draw2D> Lines() =>
        Overlay2D.Current.Commands.Where(c => c.Kind == Draw2DKind.Text).ToList();

    private StateView StartOverlay()
    {
        var view = new GameObject("launcher").AddComponent<StateView>();
        _host.Step();
        return view;
    }

    [Fact]
    public void Unfed_counters_show_zero_in_four_lines_stacked_up_from_the_bottom()
    {
        // 803 does not divide by 4, so the expected x shows the rounding down: 200.75 becomes 200,
        // plus 10 gives 210.
        Screen.SetSize(803, 600);
        var view = StartOverlay();

        Assert.Same(view, StateView.Instance);
        var lines = Lines();
        Assert.Equal(["客户端帧:0", "服务端帧:0", "延迟: 0 ms", "游戏帧率: 0"], lines.Select(l => l.Text));
        Assert.Equal([Color.Blue, Color.Blue, Color.Red, Color.Black], lines.Select(l => l.Color));
        // x = 10 + 803 / 4 in whole pixels; lines 30 high, 40 apart, the first 40 below the top of its slot.
        Assert.Equal([new Vector2(210, 10), new(210, 50), new(210, 90), new(210, 130)], lines.Select(l => l.P0));
        // P0 and P2 are opposite corners of a box 150 wide and 30 high: the first runs from (210,
        // 10) to (360, 40).
        Assert.All(lines, l =>
        {
            Assert.Equal(new Vector2(l.P0.X + 150, l.P0.Y + 30), l.P2);
            Assert.Equal(20, l.FontSize);
            Assert.Equal(TextAlign.MiddleLeft, l.Align);
        });
    }

    [Fact]
    public void Counters_are_added_on_first_use_and_clear_keeps_their_keys()
    {
        var view = StartOverlay();
        view.Increment(StateKey.simulated_frames);
        view.Increment(StateKey.simulated_frames);
        view.Set(StateKey.delay, 1000);
        Assert.Equal(0, view.GetInfo(StateKey.server_frames));
        Assert.Equal(2, view.GetInfo(StateKey.simulated_frames));

        // Numbers are shown the same under every culture.
        var minus = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture -1 would be written with U+2212, so the plain hyphen expected below
        // shows that the overlay ignores the current culture.
        minus.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = minus;
        view.Set(StateKey.game_fps, -1);
        // An interval that cannot run out keeps the next step from measuring a frame rate over the
        // -1 just set.
        view.f_UpdateInterval = float.MaxValue;
        _host.Step();
        Assert.Equal(["客户端帧:2", "服务端帧:0", "延迟: 1000 ms", "游戏帧率: -1"], Lines().Select(l => l.Text));

        view.Clear();
        Assert.Equal(Enum.GetValues<StateKey>(), view.countDict.Keys.Order());
        Assert.All(view.countDict.Values, v => Assert.Equal(0, v));
    }

    // The first window also counts the frame the overlay started in; the second holds exactly the frames that fit.
    [Theory]
    [InlineData(0.034, 31, 30)]
    [InlineData(0.034, 61, 29)]
    [InlineData(0.3, 9, 3)]
    public void Frame_rate_is_measured_once_a_second_and_truncated(double frameSeconds, int frames, int shown)
    {
        // At 0.034 s a window closes after 30 steps, 1.02 s. The first holds 31 frames, 30.4 a
        // second, shown as 30; the next holds 30, 29.4 a second, shown as 29. At 0.3 s four steps
        // make 1.2 s, so the second window closes at frame 9 with 4 / 1.2 = 3.3, shown as 3.
        _host.FrameSeconds = (float)frameSeconds;
        var view = new GameObject("launcher").AddComponent<StateView>();
        _host.Step(frames - 1);
        // The value one frame earlier must differ, which pins the measurement to exactly this
        // frame.
        var before = view.GetInfo(StateKey.game_fps);
        _host.Step();

        Assert.NotEqual(shown, before);
        Assert.Equal(shown, view.GetInfo(StateKey.game_fps));
        Assert.Equal($"游戏帧率: {shown}", Lines()[3].Text);
    }

    [Fact]
    public void Disabled_overlay_draws_nothing_until_enabled_again()
    {
        var view = StartOverlay();
        view.Enabled = false;
        _host.Step();
        Assert.Empty(Lines());

        view.Enabled = true;
        _host.Step();
        Assert.Equal(4, Lines().Count);
    }

    [Fact]
    public void Instance_is_the_overlay_started_last_while_it_lives()
    {
        Assert.Null(StateView.Instance);
        StartOverlay();
        var second = StartOverlay();
        Assert.Same(second, StateView.Instance);

        // The first overlay still lives, yet Instance becomes null: it does not fall back to an
        // earlier one.
        second.GameObject.Destroy();
        _host.Step();
        Assert.Null(StateView.Instance);
    }
}
