using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Lockstep;

/// <summary>Live counters of the lockstep mode drawn as four labels left of the screen's middle, near the bottom:
/// ticks simulated lowest, then server frames, input round-trip delay and rendered frame rate above.
/// The world, the frame buffer and the physics harness feed them through <see cref="Instance"/>.</summary>
public sealed class StateView : Component
{
    private const float FontSize = 20;
    private const float LineHeight = 30;

    private static readonly StateKey[] DrawOrder =
        [StateKey.simulated_frames, StateKey.server_frames, StateKey.delay, StateKey.game_fps];

    private static StateView? instance;

    static StateView() => SingletonRegistry.Register(static () => instance = null);

    /// <summary>The overlay that started last, while it is alive; null before any has started.</summary>
    public static StateView? Instance => instance is { IsAlive: true } view ? view : null;

    public int width = 10;
    public int hightPad = 40;
    public int globalTextWidth = 150;
    public Dictionary<StateKey, StatsUI> statsUI = [];
    public ScreenRect reusableRect;

    public float f_UpdateInterval = 1;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    public Dictionary<StateKey, long> countDict = [];

    protected override void OnEnable() => EngineLoop.Current.AddStep(FramePhase.Render, Draw);

    protected override void OnDisable() => EngineLoop.Current.RemoveStep(Draw);

    protected override void OnStart()
    {
        instance = this;
        f_LastInterval = (float)Time.RealSinceStart;
        i_Frames = 0;
        statsUI[StateKey.simulated_frames] = Line("客户端帧:{0}", Color.Blue);
        statsUI[StateKey.server_frames] = Line("服务端帧:{0}", Color.Blue);
        statsUI[StateKey.delay] = Line("延迟: {0} ms", Color.Red);
        statsUI[StateKey.game_fps] = Line("游戏帧率: {0}", Color.Black);
    }

    protected override void OnUpdate()
    {
        i_Frames++;
        var now = (float)Time.RealSinceStart;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
            Set(StateKey.game_fps, (int)f_Fps);
        }
    }

    public void Set(StateKey key, long value) => countDict[key] = value;

    public void Increment(StateKey key) => countDict[key] = countDict.GetValueOrDefault(key) + 1;

    public long GetInfo(StateKey key)
    {
        if (!countDict.TryGetValue(key, out var value))
            countDict[key] = value = 0;
        return value;
    }

    /// <summary>Zeroes every counter, keeping the keys.</summary>
    public void Clear()
    {
        foreach (var key in countDict.Keys.ToArray())
            countDict[key] = 0;
    }

    private static StatsUI Line(string description, Color color) =>
        new() { description = description, color = color, maxValue = 100, isAvg = false };

    // Lines are laid out from the top edge, y down, as labels are placed; the overlay's y runs up.
    private void Draw()
    {
        var overlay = Overlay2D.Current;
        var top = Screen.Height - hightPad;
        foreach (var key in DrawOrder)
        {
            // Nothing to draw with until the overlay has started and made its lines.
            if (statsUI.TryGetValue(key, out var look))
            {
                reusableRect = new ScreenRect(width + Screen.Width / 4, Screen.Height - top - LineHeight, globalTextWidth, LineHeight);
                var text = string.Format(CultureInfo.InvariantCulture, look.description, GetInfo(key));
                overlay.Text(reusableRect, text, FontSize, look.color, TextAlign.MiddleLeft);
            }
            top -= hightPad;
        }
    }
}
