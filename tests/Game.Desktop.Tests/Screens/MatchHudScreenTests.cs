using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.Tests.Match;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The match in a real window under Xvfb: the game started on a save ready for its second match, the
// HUD opened at the end of the scene load, the screenshot taken once play runs. The clock and the two
// scores must show over the pitch. Places are the HUD layout's own (canvas units from the centre, y up;
// the top bar sits 219.3 below the top edge: its shown place lowered by the 80-unit top offset).
public sealed class MatchHudScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("match-screen-").FullName;
    private readonly ErrorLog _errors = new();

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void In_play_the_clock_and_both_scores_show_over_the_pitch()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        SecondMatchStart.WriteSave(run);
        var shot = Path.Combine(_data, "match.png");
        var host = GameWindow.On(run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 12, Audio = false });

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            SecondMatchStart.OpenHudWhenLoaded();
        });

        Assert.True(host.ScreenshotWritten);
        using var image = new Shot(shot);
        const float barY = 960 - 219.3f;
        // The clock: white digits on the dark box.
        Assert.True(image.Count(image.Region(0, barY + 25, 280, 100), Bright) > 60, "the clock shows no digits");
        Assert.True(image.Count(image.Region(0, barY, 280, 170), IsDarkBox) > 1000, "no clock box");
        // Each score: its team's box with a white digit inside the mask.
        Assert.True(image.Count(image.Region(-300, barY, 200, 130), IsBlue) > 1000, "no blue score box");
        Assert.True(image.Count(image.Region(300, barY, 200, 130), IsRed) > 1000, "no red score box");
        Assert.True(image.Count(image.Region(-300, barY, 160, 100), Bright) > 40, "the blue score shows no digit");
        Assert.True(image.Count(image.Region(300, barY, 160, 100), Bright) > 40, "the red score shows no digit");
        // Below the bar the pitch shows through the HUD.
        Assert.True(image.Count(image.Region(0, 0, 600, 400), IsPitch) > 20000, "no pitch under the HUD");
    }

    private static bool Bright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    private static bool IsDarkBox(Color c) => c.R < 60 && c.G < 60 && c.B < 80;

    private static bool IsBlue(Color c) => c.B > 180 && c.R < 90 && c.G is > 60 and < 140;

    private static bool IsRed(Color c) => c.R > 180 && c.G < 90 && c.B < 90;

    private static bool IsPitch(Color c) => c.G > c.R + 30 && c.G > c.B + 30;
}
