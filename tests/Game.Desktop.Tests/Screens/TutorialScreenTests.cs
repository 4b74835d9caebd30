using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Engine.Input;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// A first start in a real window under Xvfb goes straight into the operation tutorial. A finger held on
// the pitch shows the stick under it; the human's green name bar and the typed tip show over the pitch;
// the window keeps its frame rate meanwhile. Places are canvas units from the centre, y up.
public sealed class TutorialScreenTests : IDisposable
{
    // Where the finger goes down, and how far it pushes, in screen pixels from the bottom left: down, away
    // from the ball, so that no tutorial step (and no mask over a new tip) comes before the screenshot.
    private static readonly Vector2 Press = new(270f, 300f);
    private const float Push = -60f;

    private readonly string _data = Directory.CreateTempSubdirectory("tutorial-screen-").FullName;
    private readonly ErrorLog _errors = new();

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void The_tutorial_shows_the_held_stick_the_green_name_bar_and_a_tip_at_full_frame_rate()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "tutorial.png");
        var host = GameWindow.On(Path.Combine(_data, "run"), new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 10, QuitAfter = 14, Audio = false });
        var frames = 0;
        var wall = new Stopwatch();
        var held = 0;

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            // The finger, reported after the window's own mouse and before the frame reads it: down on the
            // pitch once play runs, pushed a few frames later, held to the end of the run.
            host.Loop.AddStep(FramePhase.Input, () =>
            {
                if (Game.Match.GameManager.Current?.gameState != Game.Match.GameState.Playing && held == 0)
                    return;
                held++;
                InputState.Current.SetPointer(0, held < 10 ? Press : Press + new Vector2(0f, Push), true);
                if (held == 60)
                    wall.Start();
                if (wall.IsRunning)
                    frames++;
            }, order: -2000);
        });

        Assert.Empty(_errors);
        // The work of a frame fits a 60 Hz frame; the frames shown over wall time are 60 a second unless
        // the machine itself is overloaded, when the window only gets its share of the processors.
        Assert.True(host.Statistics.Median < 16.7, host.Statistics.ToString());
        var fps = frames / wall.Elapsed.TotalSeconds;
        if (LoadAverage() < Environment.ProcessorCount)
            Assert.True(fps >= 58, $"{fps:0.0} frames per second in play; {host.Statistics}");

        using var image = new Shot(shot);
        // The stick came up under the finger: its light base around the press, its thumb pushed along.
        var press = ToCanvas(Press);
        Assert.True(image.Count(image.Region(press.X, press.Y, 300, 300), IsStickBase) > 2000, "no stick base under the finger");
        Assert.True(image.Count(image.Region(press.X, press.Y + Push * 2, 120, 120), Bright) > 1500, "no thumb over the pushed finger");
        // The human's bar, green, somewhere over the pitch.
        Assert.True(image.Count(image.Region(0, 0, 1080, 1600), IsBarGreen) > 300, "no green name bar");
        // The tip line at the top: light text on its dark box.
        Assert.True(image.Count(image.Region(0, 630, 900, 110), Bright) > 60, "the tip shows no text");
        Assert.True(image.Count(image.Region(0, 630, 960, 130), IsDarkBox) > 10000, "no tip box");
    }

    // The last minute's load average; no reading counts as no load.
    private static double LoadAverage()
    {
        var text = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg") : "0";
        return double.TryParse(text.Split(' ')[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var load) ? load : 0;
    }

    // Screen pixels (bottom left, 540 x 960) to canvas units from the centre (scale 0.5).
    private static Vector2 ToCanvas(Vector2 screen) => new((screen.X - 270f) * 2f, (screen.Y - 480f) * 2f);

    private static bool Bright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    private static bool IsStickBase(Color c) => c.R > 120 && c.G > 190 && c.B > 120;

    private static bool IsBarGreen(Color c) => c.G > 200 && c.R < 110 && c.B < 110;

    private static bool IsDarkBox(Color c) => c.R < 60 && c.G < 70 && c.B < 80;
}
