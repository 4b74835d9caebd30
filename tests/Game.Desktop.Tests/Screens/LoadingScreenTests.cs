using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The game's own start in a real window under Xvfb (software GL), checked through its screenshots:
// the start-up loading screen on the first frame, and the scene-loading panel while start-up switches
// to the first scene. Places are the layouts' own (a 1080x1920 canvas matched on height, shown in the
// 540x960 window at half size, y up from the centre).
public sealed class LoadingScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("loading-screens-").FullName;
    private readonly ErrorLog _errors = new();

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void The_loading_screen_shows_its_title_and_line_on_the_first_frame_and_hides_the_company_line()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "loading.png");

        // A fresh folder: the first frame opens the loading screen and starts unpacking.
        Assert.Equal(0, App.AppRunner.Run(["--data-dir", Path.Combine(_data, "run"), "--screenshot", shot, "--after", "0"]));

        Assert.Empty(_errors);
        using var image = new Shot(shot);
        Assert.True(image.IsNear(image.Canvas(-500, 900), (31, 59, 138)), $"background at the top left: {image.At(image.Canvas(-500, 900))}");
        Assert.True(image.Count(image.Region(0, 200, 600, 140), c => c.R > 200 && c.G > 150 && c.B < 110) > 80, "the yellow title shows no text pixels");
        Assert.True(image.Count(image.Region(0, -200, 600, 80), Bright) > 40, "the loading line shows no text pixels");
        Assert.Equal(0, image.Count(image.Region(0, -820, 900, 60), Bright));
    }

    [WindowFact]
    public void The_scene_loading_panel_shows_a_part_filled_progress_bar_and_its_label_during_the_switch()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        // A first start unpacks; on the second the switch begins in the first frame and climbs at most
        // one per cent a frame at no more than 60 frames a second, so 1.2 s in it is under way and not done.
        Assert.Equal(0, App.AppRunner.Run(["--data-dir", run, "--headless", "--quit-after", "4"]));
        var shot = Path.Combine(_data, "switch.png");

        Assert.Equal(0, App.AppRunner.Run(["--data-dir", run, "--screenshot", shot, "--after", "1.2"]));

        using var image = new Shot(shot);
        Assert.True(image.IsNear(image.Canvas(-500, 900), (15, 82, 51)), $"background at the top left: {image.At(image.Canvas(-500, 900))}");
        // The bar spans canvas x -450..450 at y -300; its fill grows from the left.
        var filledLeft = image.At(image.Canvas(-440, -300));
        var emptyRight = image.At(image.Canvas(440, -300));
        Assert.True(IsOrange(filledLeft), $"the bar's left end is not filled: {filledLeft}");
        Assert.True(image.IsNear(image.Canvas(440, -300), (26, 31, 26)), $"the bar's right end is already filled: {emptyRight}");
        Assert.True(image.Count(image.Region(0, -300, 900, 60), IsOrange) > 100, "no fill pixels in the bar");
        Assert.True(image.Count(image.Region(0, -230, 300, 60), Bright) > 20, "the progress label shows no text pixels");
        Assert.True(image.Count(image.Region(0, 250, 700, 120), Bright) > 80, "the title shows no text pixels");
    }

    private static bool Bright(Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    private static bool IsOrange(Color c) => c.R > 200 && c.G is > 100 and < 180 && c.B < 60;
}
