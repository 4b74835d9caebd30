/*
 * Runs one fixture scene twice, in a window and headless, and fails on any error logged meanwhile.
 * The window test writes a screenshot, loads it back and samples pixels at places computed by a
 * camera or taken from the fixtures' constants. Places are in screen pixels with the origin at the
 * bottom left, and Pixel alone turns them into image rows. The test class is created anew for each
 * test, so the folder and error list are not shared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Tests.Window;

// The fixture scene in a real window under Xvfb (software GL), checked through its screenshot, and
// the same scene headless. Expected places come from the engine's own camera, so a renderer that
// mirrored the world (+X drawn to the left) or flipped the overlay would fail here.
public sealed class DesktopFixtureTests : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Scenes");
    private readonly string _folder = Directory.CreateTempSubdirectory("desktop-fixture-").FullName;
    private readonly List<string> _errors = [];

    /// <summary>
    /// The log event is static and outlives the test, so Dispose must unsubscribe; otherwise this
    /// object would stay alive and keep collecting messages from later tests.
    /// </summary>
    public DesktopFixtureTests() => Log.MessageLogged += Collect;

    public void Dispose()
    {
        Log.MessageLogged -= Collect;
        Directory.Delete(_folder, recursive: true);
    }

    private void Collect(string message, string stack, LogLevel level)
    {
        // Warnings and plain messages are ignored; only errors fail the tests.
        if (level == LogLevel.Error)
            _errors.Add(message);
    }

    [WindowFact]
    public void Window_screenshot_shows_the_scene_and_the_canvas()
    {
        // Must be up before the host opens its window, and is disposed when the method ends, after
        // the image is unloaded.
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_folder, "shot.png");

        DataPaths.SetPersistent(_folder);
        var host = new DesktopHost(new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 1 });
        SceneManager.Source = new FolderSceneSource(Scenes);
        // The screenshot is read only after Run has returned, so the file is complete by then.
        host.Run(() => SceneManager.LoadScene("DesktopFixture"));

        Assert.True(host.ScreenshotWritten);
        Assert.Empty(_errors);
        // Raylib holds the pixels in unmanaged memory, so the finally block has to release them
        // even when an assertion throws.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            // Builds a host of its own, so it is called after the window host has finished.
            var expected = ExpectedPlaces();
            AssertDominant(image, expected.Capsule, channel: 0, "capsule (red)");
            AssertDominant(image, expected.Sphere, channel: 2, "sphere (blue)");
            AssertDominant(image, expected.Ground, channel: 1, "ground (green)");
            var burst = Pixel(image, expected.Burst);
            // Yellow means strong red and green with little blue; the loose limits leave room for
            // blending with the background.
            Assert.True(burst.R > 150 && burst.G > 130 && burst.B < 110, $"particle burst (yellow) at {expected.Burst}: {burst}");
            var quad = Pixel(image, new Vector2(120, 60));
            Assert.True(quad.R > 200 && quad.B > 200 && quad.G < 60, $"canvas quad (magenta): {quad}");
            // Counts near-white pixels instead of comparing glyph shapes, so it shows that text
            // was drawn, not which characters.
            Assert.True(BrightPixels(image, OverlayFixture.ChineseRect) > 60, "Chinese label shows no text pixels");
            Assert.True(BrightPixels(image, OverlayFixture.LatinRect) > 60, "Latin label shows no text pixels");
            AssertCanvasPanel(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Fixture_runs_headless_without_window_or_sound_card()
    {
        var host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _folder);
        SceneManager.LoadScene("DesktopFixture");
        host.StepSeconds(1.5);

        Assert.Empty(_errors);
    }

    // The canvas panel: slicing keeps the frame's border thin, the bar shows its left half, the list's
    // mask hides the rows below its viewport, and the label draws its coloured and plain runs.
    private static void AssertCanvasPanel(Image image)
    {
        var frame = CanvasPanelFixture.Frame;
        var midY = frame.Y + frame.Height / 2;
        // Half of the 8-pixel border, so the samples at x = 304 and x = 526 sit in its middle,
        // away from blended edges.
        var inset = CanvasPanelFixture.FrameBorder / 2;
        AssertColour(image, new(frame.X + inset, midY), CanvasPanelFixture.BorderColor, "left border of the sliced frame");
        AssertColour(image, new(frame.XMax - inset, midY), CanvasPanelFixture.BorderColor, "right border of the sliced frame");
        // At x = 316 this is 8 pixels past the border and still left of the children, which start
        // at 320. Stretching the texture would make the border 16/64 of 230, about 57 pixels, and
        // cover this point.
        AssertColour(image, new(frame.X + 16, midY), CanvasPanelFixture.CentreColor, "frame centre just inside the border (a stretched frame is yellow there)");

        var bar = CanvasPanelFixture.Bar;
        var barY = bar.Y + bar.Height / 2;
        AssertColour(image, new(bar.X + bar.Width * 0.25f, barY), CanvasPanelFixture.BarColor, "filled half of the bar");
        // The empty half draws nothing, so the frame behind the bar shows through.
        AssertColour(image, new(bar.X + bar.Width * 0.75f, barY), CanvasPanelFixture.CentreColor, "empty half of the bar");

        var list = CanvasPanelFixture.List;
        var listX = list.X + list.Width / 2;
        // A row and its gap take 50 pixels. With the list's top at 270, the samples fall at y =
        // 250 in the first row, 225 in the first gap and 100 in the fourth row, which is 20 below
        // the viewport's bottom at 120.
        var rowStep = CanvasPanelFixture.RowHeight + CanvasPanelFixture.RowSpacing;
        AssertColour(image, new(listX, list.YMax - CanvasPanelFixture.RowHeight / 2), CanvasPanelFixture.RowColor, "first row of the list");
        AssertColour(image, new(listX, list.YMax - CanvasPanelFixture.RowHeight - CanvasPanelFixture.RowSpacing / 2), CanvasPanelFixture.ListColor, "gap between rows");
        // The fourth row lies below the viewport, over the frame: the mask must cut it.
        AssertColour(image, new(listX, list.YMax - 3 * rowStep - CanvasPanelFixture.RowHeight / 2), CanvasPanelFixture.CentreColor, "row outside the mask");

        var label = CanvasPanelFixture.Label;
        // The red run is #FF2020, or (255, 32, 32), well within these limits. White text fails
        // them on green and blue, so the two runs are counted apart.
        Assert.True(CountPixels(image, label, c => c.R > 180 && c.G < 100 && c.B < 100) > 20, "label shows no red run");
        Assert.True(BrightPixels(image, label) > 20, "label shows no white run");
    }

    /// <summary>
    /// Turns the expected 0 to 1 channels into bytes and allows each to differ by 40; alpha is not
    /// compared. The frame centre (51, 51, 51) and list colour (25, 25, 127) still differ by 76 in
    /// blue, so they cannot be confused.
    /// </summary>
    private static void AssertColour(Image image, Vector2 at, Engine.Core.Color expected, string what)
    {
        var c = Pixel(image, at);
        int[] found = [c.R, c.G, c.B];
        int[] want = [(int)(expected.R * 255), (int)(expected.G * 255), (int)(expected.B * 255)];
        Assert.True(found.Zip(want).All(p => Math.Abs(p.First - p.Second) <= 40), $"{what} at {at}: expected {expected}, found {c}");
    }

    // Screen points (origin bottom left) of the fixture's objects, through a camera posed as in the scene.
    private static (Vector2 Capsule, Vector2 Sphere, Vector2 Ground, Vector2 Burst) ExpectedPlaces()
    {
        var host = new HeadlessHost();
        // Must match the screenshot's size, since the projected points are used directly as its
        // pixels.
        Screen.SetSize(540, 960);
        var o = new GameObject("Camera");
        o.Transform.LocalPosition = new Vector3(0, 3, -8);
        o.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60;
        // Drops the depth and keeps only the pixel position.
        Vector2 At(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
        // The order has to follow the names in the return type, because the tuple is matched by
        // position.
        var places = (At(new(-1.5f, 1.2f, 0)), At(new(1.5f, 0.5f, -0.2f)), At(new(0, 0, -3.5f)), At(new(0, 3.2f, 0)));
        // Keeps the host from being collected while the camera is in use, as nothing else here
        // refers to it after its creation.
        GC.KeepAlive(host);
        return places;
    }

    /// <summary>
    /// Image rows count from the top, so y is flipped: in a 960-high image, y = 60 reads row 899.
    /// Fractions are cut off.
    /// </summary>
    private static Raylib_cs.Color Pixel(Image image, Vector2 bottomLeft) =>
        Raylib.GetImageColor(image, (int)bottomLeft.X, image.Height - 1 - (int)bottomLeft.Y);

    /// <summary>
    /// Asks that one channel beat the larger of the other two by more than 40, so lighting may
    /// change the brightness: (150, 60, 50) passes as red, (150, 120, 50) does not.
    /// </summary>
    private static void AssertDominant(Image image, Vector2 at, int channel, string what)
    {
        var c = Pixel(image, at);
        int[] v = [c.R, c.G, c.B];
        var others = v.Where((_, i) => i != channel).Max();
        Assert.True(v[channel] > others + 40, $"{what} expected at {at}, found {c}");
    }

    /// <summary>
    /// All three channels must be high, so saturated colours such as yellow or cyan do not count as
    /// text.
    /// </summary>
    private static int BrightPixels(Image image, ScreenRect r) => CountPixels(image, r, c => c.R > 200 && c.G > 200 && c.B > 200);

    /// <summary>
    /// Walks the rect from its bottom left; the right and top edges are excluded, so adjoining
    /// rects share no pixels.
    /// </summary>
    private static int CountPixels(Image image, ScreenRect r, Func<Raylib_cs.Color, bool> match)
    {
        var count = 0;
        for (var y = (int)r.Y; y < (int)r.YMax; y++)
            for (var x = (int)r.X; x < (int)r.XMax; x++)
                if (match(Pixel(image, new Vector2(x, y))))
                    count++;
        return count;
    }
}
