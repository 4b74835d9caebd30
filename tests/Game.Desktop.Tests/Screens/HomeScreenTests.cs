using System.Globalization;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.Resources;
using Game.UI;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The home screen and the match-found screen in a real window under Xvfb, on a save past its first
// play, checked through screenshots at the layouts' places (canvas units from the centre, y up).
public sealed class HomeScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("home-screens-").FullName;
    // The game's loop runs on the test's thread; another test's network thread may still log elsewhere.
    private readonly ErrorLog _errors = new(thisThreadOnly: true);

    public HomeScreenTests()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var run = Path.Combine(_data, "run");
        Directory.CreateDirectory(run);
        File.WriteAllText(Path.Combine(run, "PlayerData"), $$"""
            { "Name": "小明", "Coins": 1234, "Diamonds": 56, "Trophy": 120, "lastQuitTime": {{now}},
              "treasureChestList": [ { "isLock": false, "isCanOpen": true, "quality": 1 } ],
              "guideData": { "isFirstPlayGame": false, "honorBoxFinish": true, "unlockChestFinish": true,
                "openChestFinish": true, "useEquipFinish": true, "upgradeEquipFinish": true, "enterGameFinish": true },
              "signdayData": { "lastSignTimeStamp": {{now}} } }
            """);
        // A first start unpacks the bundles; the windowed runs below start from the unpacked copy.
        Assert.Equal(0, App.AppRunner.Run(["--data-dir", run, "--headless", "--quit-after", "3"]));
    }

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private string Run => Path.Combine(_data, "run");

    [WindowFact]
    public void The_home_screen_shows_the_record_a_chest_the_start_button_and_the_dressed_model()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "home.png");

        Assert.Equal(0, App.AppRunner.Run(["--data-dir", Run, "--screenshot", shot, "--after", "12"]));

        Assert.Empty(_errors);
        using var image = new Shot(shot);
        Assert.True(image.Count(image.Region(-285, 782, 240, 46), Bright) > 30, "the player's name shows no text pixels");
        Assert.True(image.Count(image.Region(65, 760, 160, 60), c => c.R > 200 && c.G > 180 && c.B < 150) > 30, "the coin count shows no text pixels");
        // The first slot holds an openable chest: its picture and the green open bar.
        Assert.True(image.Count(image.Region(-390, -573, 140, 140), c => !IsNear(c, (64, 89, 153))) > 400, "the first slot shows no chest");
        Assert.True(image.Count(image.Region(-390, -708, 200, 40), c => c.G > 150 && c.R < 120) > 200, "the first slot shows no open bar");
        Assert.True(image.IsNear(image.Canvas(-180, -217), (242, 153, 38)), $"start button: {image.At(image.Canvas(-180, -217))}");
        // The stage's picture: the model differs from both the sky and the floor behind it.
        var model = image.Count(image.Region(0, 250, 300, 600), c => !IsNear(c, (140, 199, 242)) && !IsNear(c, (107, 173, 115)));
        Assert.True(model > 800, $"only {model} model pixels in the stage picture");
    }

    [WindowFact]
    public void The_match_found_screen_shows_four_models_and_their_names()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "found.png");
        var host = GameWindow.On(Run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 12 });

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            var driver = GameObject.Create<Transform>("StartPresser");
            driver.KeepAcrossLoads();
            driver.AddComponent<StartPresser>();
        });

        Assert.True(host.ScreenshotWritten);
        Assert.Empty(_errors);
        using var image = new Shot(shot);
        (float X, float Y)[] models = [(-270, 560), (270, 560), (0, -250), (380, -250)];
        foreach (var (x, y) in models)
        {
            var pixels = image.Count(image.Region(x, y, 260, 400), c => !IsNear(c, (115, 38, 51)) && !IsNear(c, (31, 56, 128)));
            Assert.True(pixels > 1500, $"only {pixels} model pixels at ({x}, {y})");
        }
        (float X, float Y)[] names = [(-270, 250), (270, 250), (-60, -720), (370, -720)];
        foreach (var (x, y) in names)
            Assert.True(image.Count(image.Region(x, y, 260, 50), Bright) > 30, $"the name bar at ({x}, {y}) shows no text");
    }

    private static bool Bright(Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    private static bool IsNear(Color c, (int R, int G, int B) e) =>
        Math.Abs(c.R - e.R) < 16 && Math.Abs(c.G - e.G) < 16 && Math.Abs(c.B - e.B) < 16;

    /// <summary>Presses start once the home screen takes clicks, keeping the match-found screen up.</summary>
    private sealed class StartPresser : Component
    {
        private bool _pressed;

        protected override void OnUpdate()
        {
            if (_pressed || !UIManager.Instance.TryGetPanel<UIHomePanel>(out var home) || !home.isCanClick)
                return;
            _pressed = true;
            LuaHotFixManager.Instance.CurLuaEnv!.Run("Lua_UIMatchSuccessPanel.hold = 600");
            home.btn_Start!.OnClick.Invoke(home.btn_Start);
        }
    }
}
