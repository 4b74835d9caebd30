using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Match;
using Game.Resources;
using Game.Tests.Match;
using Game.UI;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The revive panel over the fever-time pitch in a real window under Xvfb: the match enters fever time at
// its first kick-off, the human's character is stunned and recycled as soon as fever play runs, and the
// screenshot is taken once the panel has opened at the top of the flight. Places are where the window
// shows the layout (canvas units from the centre, y up): the banner's centre 380 below the top edge, under
// the HUD's top bar, the clock 380 right of the centre line.
public sealed class RevivePanelScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("revive-screen-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void The_revive_panel_shows_its_banner_and_clock_over_the_fever_pitch()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        SecondMatchStart.WriteSave(run);
        var shot = Path.Combine(_data, "revive.png");
        DataPaths.SetPersistent(run);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Game.Core.GameController).TypeHandle);
        SceneManager.Source = new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes"));
        var host = new DesktopHost(new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 14, QuitAfter = 14.5, Audio = false });
        var panelOpen = false;

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            SecondMatchStart.OpenHudWhenLoaded(() => LuaHotFixManager.Instance.CurLuaEnv!.Run(
                "Lua_UIGamePanel.MatchTime = 90; Lua_UIGamePanel.FeverAt = 89.9; Lua_UIRevivePanel.WaitTime = 60"));
            var recycled = false;
            EngineLoop.Current.AddStep(FramePhase.Update, () =>
            {
                if (GameManager.Current is not { } manager)
                    return;
                if (!recycled && manager.gameState == GameState.FeverTime && manager.feverTimeObj!.ActiveSelf)
                {
                    recycled = true;
                    manager.playerCtrl!.strength = 0f;
                    manager.playerCtrl.FeverTimeBeRecyle();
                }
                panelOpen = UIManager.Instance.TryGetPanel<UIRevivePanel>(out _);
            });
        });

        Assert.True(host.ScreenshotWritten);
        Assert.True(panelOpen, "the revive panel was not open at the screenshot");
        using var image = new Shot(shot);
        const float bannerY = 960 - 380;
        Assert.True(image.Count(image.Region(-90, bannerY, 800, 200), IsBanner) > 20000, "no banner");
        Assert.True(image.Count(image.Region(-90, bannerY + 30, 760, 80), Bright) > 60, "the banner shows no tip");
        Assert.True(image.Count(image.Region(380, bannerY, 150, 150), IsClock) > 3000, "no clock");
        Assert.True(image.Count(image.Region(0, -200, 800, 800), IsPitch) > 100000, "no pitch under the panel");
    }

    private static bool Bright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    private static bool IsBanner(Color c) => c.B > c.R + 25 && c.B > c.G + 15 && c.R < 90;

    private static bool IsClock(Color c) => c.R > 200 && c.G is > 120 and < 190 && c.B < 80;

    private static bool IsPitch(Color c) => c.G > c.R + 30 && c.G > c.B + 30;
}
