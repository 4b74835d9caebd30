/*
 * Checks two UI widgets against a headless engine: a background that rescales itself to the screen
 * ratio, and an invisible graphic that still takes pointer hits. The tests build their objects in
 * code and read the outcome from transforms, the log, the overlay's draw commands or the event
 * system. The screen size is static state, so Dispose puts the default back to keep one test's
 * size from reaching the next.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI.Widgets;

public class ScreenFitAndHitAreaTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>
    /// The expected scale is height/width divided by 1920/1080: for 1080x2340 that is 2.1667 /
    /// 1.7778 = 1.21875, and for 1440x1920 it is 1.3333 / 1.7778 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(1440, 1920, 0.75f)]
    public void The_background_scales_by_the_screen_ratio_over_the_design_ratio(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        var o = GameObject.Create<RectTransform>("bg");
        o.AddComponent<Image>();
        // The object is switched on again only when the image and the fit component are both in
        // place.
        o.SetActive(false);
        o.AddComponent<UIFixBgByScreen>();
        o.SetActive(true);

        var s = o.Transform.LocalScale;
        Assert.Equal(scale, s.X, 5);
        Assert.Equal(new Vector3(s.X), s);
        Assert.Contains(_log.Lines, l => l.Text == "fixScale: " + s.X.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Without_an_image_the_background_fit_leaves_the_object_alone()
    {
        var o = GameObject.Create<RectTransform>("bg");
        o.AddComponent<UIFixBgByScreen>();
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    private sealed class PlainGraphic : Graphic;

    [Fact]
    public void The_empty_hit_area_catches_the_pointer_but_draws_nothing()
    {
        Screen.SetSize(1080, 1920);
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        Graphic Add<T>(string name, Vector2 position) where T : Graphic, new()
        {
            var o = GameObject.Create<RectTransform>(name);
            var rect = (RectTransform)o.Transform;
            rect.SetParent(canvas.Transform, worldPositionStays: false);
            rect.SizeDelta = new Vector2(200, 200);
            rect.AnchoredPosition = position;
            return o.AddComponent<T>();
        }
        // On a 1080x1920 screen the centre is (540, 960), so this area sits around (240, 960), the
        // point the raycast below uses.
        Add<EmptyRaycaseArea>("Area", new Vector2(-300, 0));
        var plain = Add<PlainGraphic>("Plain", new Vector2(300, 0));
        _host.Step();

        var overlay = EngineLoop.Current.Service<Overlay2D>();
        // Two graphics exist but only one command may, and its colour ties it to the plain one.
        var quad = Assert.Single(overlay.Commands);
        Assert.Equal((Draw2DKind.Quad, plain.Color), (quad.Kind, quad.Color));
        var hit = Assert.Single(EventSystem.Current.RaycastAll(new Vector2(540 - 300, 960)));
        Assert.Equal("Area", hit.GameObject.Name);
    }
}
