using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.Match;
using Game.Match.Character;
using Game.Resources;
using Game.Tests.Match;
using Game.UI;
using Color = Raylib_cs.Color;
using Raylib = Raylib_cs.Raylib;

namespace Game.Desktop.Tests.Screens;

// The revive panel in fever play in a real window under Xvfb: the match enters fever time at its first
// kick-off and the human's character is stunned and recycled at once. Half a second after the panel opens,
// a real click on the pitch (X test events, through the window's own input) chooses the point it flies
// down onto; once it has landed it is recycled again, and the screenshot is taken with the panel open a
// second time. Places are where the window shows the layout (canvas units from the centre, y up): the
// banner's centre 380 below the top edge, under the HUD's top bar, the clock 380 right of the centre line.
public sealed class RevivePanelScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("revive-screen-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void A_click_on_the_pitch_revives_there_and_the_panel_shows_its_banner_and_clock_over_the_fever_pitch()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        SecondMatchStart.WriteSave(run);
        var shot = Path.Combine(_data, "revive.png");
        var host = GameWindow.On(run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 19, QuitAfter = 19.5, Audio = false });
        using var input = new FakeInput(display.Display!);
        var spot = new Vector3(8f, 0f, -10f);
        var phase = Phase.WaitForFever;
        var openFrames = 0;
        var panelOpen = false;
        (Vector3 Chosen, Vector3 Landed, bool PanelClosed)? revive = null;

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            SecondMatchStart.OpenHudWhenLoaded(() => LuaHotFixManager.Instance.CurLuaEnv!.Run(
                "Lua_UIGamePanel.MatchTime = 90; Lua_UIGamePanel.FeverAt = 89.9; Lua_UIRevivePanel.WaitTime = 60"));
            EngineLoop.Current.AddStep(FramePhase.Update, () =>
            {
                if (GameManager.Current is not { playerCtrl: { } human } manager)
                    return;
                var open = UIManager.Instance.TryGetPanel<UIRevivePanel>(out _);
                switch (phase)
                {
                    case Phase.WaitForFever when manager.gameState == GameState.FeverTime && manager.feverTimeObj!.ActiveSelf:
                        Recycle(human);
                        phase = Phase.WaitForPanel;
                        break;
                    // Half a second after the panel opens, a click on the pitch.
                    case Phase.WaitForPanel when open && ++openFrames == 30 && CameraRig.Instance?.camera is { } camera:
                        var screen = camera.WorldToScreenPoint(spot);
                        var window = Raylib.GetWindowPosition();
                        input.MoveTo((int)(window.X + screen.X), (int)(window.Y + Screen.Height - screen.Y));
                        input.Click();
                        phase = Phase.WaitForLanding;
                        break;
                    case Phase.WaitForLanding when human.playerState == PlayerState.Stand && !human.enterReborn:
                        revive = (human.rebornPos, human.Transform.Position, !open);
                        // Off the pitch once more, for the screenshot of the panel.
                        Recycle(human);
                        phase = Phase.Screenshot;
                        break;
                    case Phase.Screenshot:
                        panelOpen = open;
                        break;
                }
            });
        });

        Assert.NotNull(revive);
        Assert.True(revive.Value.PanelClosed, "the click left the panel open");
        Assert.True(Vector3.Distance(spot, revive.Value.Chosen) < 0.5f, $"reviving at {revive.Value.Chosen}, not at the click");
        Assert.True(Vector3.Distance(revive.Value.Chosen, revive.Value.Landed) < 0.5f, $"landed at {revive.Value.Landed}");
        Assert.True(host.ScreenshotWritten);
        Assert.True(panelOpen, "the revive panel was not open at the screenshot");
        using var image = new Shot(shot);
        const float bannerY = 960 - 380;
        Assert.True(image.Count(image.Region(-90, bannerY, 800, 200), IsBanner) > 20000, "no banner");
        Assert.True(image.Count(image.Region(-90, bannerY + 30, 760, 80), Bright) > 60, "the banner shows no tip");
        Assert.True(image.Count(image.Region(380, bannerY, 150, 150), IsClock) > 3000, "no clock");
        Assert.True(image.Count(image.Region(0, -200, 800, 800), IsPitch) > 100000, "no pitch under the panel");
    }

    private enum Phase { WaitForFever, WaitForPanel, WaitForLanding, Screenshot }

    private static void Recycle(PlayerBase human)
    {
        human.strength = 0f;
        human.FeverTimeBeRecyle();
    }

    private static bool Bright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    private static bool IsBanner(Color c) => c.B > c.R + 25 && c.B > c.G + 15 && c.R < 90;

    private static bool IsClock(Color c) => c.R > 200 && c.G is > 120 and < 190 && c.B < 80;

    private static bool IsPitch(Color c) => c.G > c.R + 30 && c.G > c.B + 30;
}
