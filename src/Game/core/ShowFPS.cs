using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Frame-rate read-out drawn over the scene: frames counted over at least half a second of real time.</summary>
public sealed class ShowFPS : Component
{
    /// <summary>Font size and colour of the read-out.</summary>
    public readonly record struct LabelStyle(float FontSize, Color TextColor);

    public float f_UpdateInterval = 0.5f;
    public double f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    public LabelStyle labelStyle;

    /// <summary>Label rectangle in pixels from the screen's top-left corner, y down.</summary>
    public ScreenRect labelRect;

    protected override void OnEnable() => EngineLoop.Current.AddStep(FramePhase.Render, Draw);

    protected override void OnDisable() => EngineLoop.Current.RemoveStep(Draw);

    protected override void OnStart()
    {
        f_LastInterval = Time.RealSinceStart;
        i_Frames = 0;
        labelRect = new ScreenRect(0, 100, 200, 200);
        labelStyle = new LabelStyle(50, Color.Red);
    }

    protected override void OnUpdate()
    {
        i_Frames++;
        var now = Time.RealSinceStart;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            f_Fps = (float)(i_Frames / (now - f_LastInterval));
            i_Frames = 0;
            f_LastInterval = now;
        }
    }

    private void Draw()
    {
        var onScreen = labelRect with { Y = Screen.Height - labelRect.Y - labelRect.Height };
        Overlay2D.Current.Text(onScreen, f_Fps.ToString("F2", CultureInfo.InvariantCulture), labelStyle.FontSize, labelStyle.TextColor, TextAlign.UpperLeft);
    }
}
