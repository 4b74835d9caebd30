/*
 * Draws a magenta quad and two labels through Overlay2D in the render phase, by a step that is
 * registered while the component is enabled. The step is removed with the same method, since
 * delegates to one method and target compare equal.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Window;

/// <summary>Stands in for a canvas in the fixture scene: a quad and two labels drawn each frame.</summary>
public sealed class OverlayFixture : Component
{
    public static readonly ScreenRect QuadRect = new(20, 20, 200, 80);
    /// <summary>
    /// Shares its row with LatinRect: this one ends at x = 260 and the other starts at 280.
    /// </summary>
    public static readonly ScreenRect ChineseRect = new(20, 860, 240, 60);
    public static readonly ScreenRect LatinRect = new(280, 860, 240, 60);
    public static readonly Color QuadColor = new(0.9f, 0.1f, 0.9f);

    protected override void OnEnable() => EngineLoop.Current.AddStep(FramePhase.Render, Draw);
    protected override void OnDisable() => EngineLoop.Current.RemoveStep(Draw);

    private void Draw()
    {
        var overlay = Overlay2D.Current;
        overlay.Quad(QuadRect, QuadColor);
        overlay.Text(ChineseRect, "中文标签", 44, Color.White, TextAlign.MiddleCenter);
        overlay.Text(LatinRect, "<b>Latin</b> text", 40, Color.White, TextAlign.MiddleCenter);
    }
}
