/*
 * Plays one match from a prepared save and watches it from inside the engine's loop. Once the HUD
 * opens, Watch joins the LateUpdate phase and records movement into two captured locals, which the
 * test asserts after host.Run returns. The screenshot only has to be written; its pixels are not
 * examined.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Match;
using Game.Tests.Match;

namespace Game.Desktop.Tests.Screens;

// The match in a real window under Xvfb, as the HUD's screen test loads it: the computer players leave
// their start places and the ball its spot once play runs.
public sealed class ComputerPlayScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("computer-play-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void In_the_window_the_computer_players_play()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        SecondMatchStart.WriteSave(run);
        // Setting the variable keeps the picture, since Dispose deletes everything under _data.
        var shot = Environment.GetEnvironmentVariable("COMPUTER_PLAY_SHOT") ?? Path.Combine(_data, "play.png");
        DataPaths.SetPersistent(run);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Game.Core.GameController).TypeHandle);
        SceneManager.Source = new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes"));
        var host = new DesktopHost(new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 16, Audio = false });
        var moved = 0;
        var ballMoved = false;

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            SecondMatchStart.OpenHudWhenLoaded(() => EngineLoop.Current.AddStep(FramePhase.LateUpdate, Watch));
        });

        void Watch()
        {
            if (GameManager.Current is not { gameState: GameState.Playing } manager)
                return;
            // Recounted on every playing frame, so the assertion sees the last one: exactly three
            // must then be over 3 units from their own start place.
            moved = manager.playerList.Count(p => p.isAi && Vector3.Distance(p.Transform.Position, manager.startPos[p.id]) > 3f);
            // Latched, unlike the count: one frame over 3 units from the origin, height ignored,
            // is enough.
            ballMoved |= (manager.ballTran.Position with { Y = 0f }).Length() > 3f;
        }

        Assert.True(host.ScreenshotWritten);
        Assert.Equal(3, moved);
        Assert.True(ballMoved, "nobody moved the ball");
    }
}
