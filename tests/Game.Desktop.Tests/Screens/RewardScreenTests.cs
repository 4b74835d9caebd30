using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.Meta;
using Game.Resources;
using Game.UI;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The result screen and the sign-in week in a real window under Xvfb, each opened over the home screen
// of a save past its first play and shot once it has come to rest. Places are the layouts' own (canvas
// units from the centre, y up).
public sealed class RewardScreenTests : IDisposable
{
    private const string Save = """
        {"Name":"小明","Level":3,"Trophy":5,"Coins":1234,"matchCount":10,"matchWinCount":7,
         "guideData":{"isFirstPlayGame":false,"honorBoxFinish":true,"honorXuliFinish":true,"honorSkillFinish":true,
           "unlockChestFinish":true,"openChestFinish":true,"useEquipFinish":true,"upgradeEquipFinish":true,"enterGameFinish":true},
         "skillDict":{"1":{"id":1},"3":{"id":3}},"signdayData":{"getRewardDay":3,"lastSignTimeStamp":1}}
        """;

    private readonly string _data = Directory.CreateTempSubdirectory("reward-screen-").FullName;
    // Other test classes run beside this one and log through the same sink from their own threads.
    private readonly ErrorLog _errors = new(thisThreadOnly: true);

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void The_result_screen_rests_with_its_banner_scores_and_the_player_in_the_picture()
    {
        using var image = Shoot(() =>
        {
            UIManager.Instance.ClosePanel<UISignPanel>();
            LuaHelper.Instance.OpenCloseUIResultPanel(true);
        });

        // The banner: its gold word over the orange backdrop, the draw title on it.
        Assert.True(image.Count(image.Region(0, 800, 500, 110), IsGold) > 8000, "no banner word");
        Assert.True(image.Count(image.Region(0, 680, 640, 120), IsOrange) > 8000, "no banner backdrop");
        // Both scores in their team's boxes, white digits inside.
        Assert.True(image.Count(image.Region(-220, 520, 300, 130), IsBlue) > 2000, "no blue score box");
        Assert.True(image.Count(image.Region(220, 520, 300, 130), IsRed) > 2000, "no red score box");
        Assert.True(image.Count(image.Region(-220, 520, 120, 110), Bright) > 60, "the blue score shows no digit");
        // The player stands in the picture between the top bar and the counts.
        var picture = image.Region(0, 140, 400, 600);
        var model = image.Count(picture, c => !IsPanelBackground(c));
        Assert.True(model > 2500, $"only {model} pixels of the model in its picture");
        Assert.True(image.Count(image.Region(0, -810, 440, 130), IsGreen) > 3000, "no OK button");
        Assert.Empty(_errors);
    }

    [WindowFact]
    public void The_sign_in_week_shows_seven_days_with_the_day_due_lit()
    {
        using var image = Shoot(() =>
        {
            if (!UIManager.Instance.TryGetPanel<UISignPanel>(out _))
                LuaHelper.Instance.OpenCloseUISignPanel(true);
        });

        (float X, float Y)[] days = [(-285, 360), (-10, 360), (265, 360), (-285, 70), (-10, 70), (265, 70), (-10, -220)];
        foreach (var (x, y) in days)
            Assert.True(image.Count(image.Region(x, y, 200, 200), c => !IsFrame(c)) > 9000, $"no day cell at ({x}, {y})");
        // Days 1 and 2 are signed (greyed over), day 3 is lit gold.
        Assert.True(image.Count(image.Region(265, 360, 200, 150), IsGold) > 3000, "day 3 is not lit");
        Assert.True(image.Count(image.Region(-285, 360, 200, 150), IsGold) < 300, "day 1 is lit though signed");
        Assert.True(image.Count(image.Region(-285, 360, 200, 150), IsGreyedFace) > 3000, "day 1 is not greyed over");
        Assert.True(image.Count(image.Region(0, -520, 440, 140), IsGreen) > 3000, "no get button");
        Assert.Empty(_errors);
    }

    // Starts the game on the save, runs the step once the home screen is up, and shoots 4 s later.
    private Shot Shoot(Action onHome)
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        Directory.CreateDirectory(run);
        File.WriteAllText(Path.Combine(run, PlayerData.FileName), Save);
        var shot = Path.Combine(_data, "shot.png");
        var host = GameWindow.On(run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 14, Audio = false });
        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            var loop = EngineLoop.Current;
            var since = -1.0;
            void Watch()
            {
                if (since < 0 && UIManager.Instance.TryGetPanel<UIHomePanel>(out _) && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _))
                    since = Time.SinceStart;
                if (since < 0 || Time.SinceStart - since < 2)
                    return;
                loop.RemoveStep(Watch);
                onHome();
            }
            loop.AddStep(FramePhase.Update, Watch);
        });
        Assert.True(host.ScreenshotWritten);
        return new Shot(shot);
    }


    private static bool Bright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;
    private static bool IsGold(Color c) => c.R > 220 && c.G is > 170 and < 235 && c.B < 120;
    private static bool IsOrange(Color c) => c.R > 210 && c.G is > 100 and < 160 && c.B < 70;
    private static bool IsBlue(Color c) => c.B > 200 && c.R < 90 && c.G is > 110 and < 160;
    private static bool IsRed(Color c) => c.R > 200 && c.G < 100 && c.B < 100;
    private static bool IsGreen(Color c) => c.G > 160 && c.R < 90 && c.B < 120;
    private static bool IsFrame(Color c) => Math.Abs(c.R - 250) < 12 && Math.Abs(c.G - 158) < 14 && Math.Abs(c.B - 76) < 14;
    private static bool IsGreyedFace(Color c) => Math.Abs(c.R - c.B) < 40 && c.R is > 120 and < 190;
    private static bool IsPanelBackground(Color c) => Math.Abs(c.R - 26) < 14 && Math.Abs(c.G - 31) < 14 && Math.Abs(c.B - 56) < 14;
}
