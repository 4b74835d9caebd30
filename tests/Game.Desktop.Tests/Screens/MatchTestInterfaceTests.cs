using BattleService;
using Engine.Assets;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Engine.Rendering;
using Game.Core;
using Game.Lockstep.Session;
using Raylib_cs;

namespace Game.Desktop.Tests.Screens;

// The lockstep scene's test interface in a real window under Xvfb, talking to an in-process battle
// service: its buttons drawn, and the session's debug lines on its label.
public sealed class MatchTestInterfaceTests : IDisposable
{
    private const string GameId = "window-game";
    private const string Secret = "0123456789abcdef0123456789abcdef01234567";

    private readonly string _folder = Directory.CreateTempSubdirectory("match-interface-").FullName;

    // The run's preferences go to this test's folder, not to one an earlier test left behind.
    public MatchTestInterfaceTests() => DataPaths.SetPersistent(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_test_interface_shows_its_buttons_and_the_lines_of_a_live_session()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        using var server = new BattleServer(new ServerSettings { gameId = GameId, secretKey = Secret, port = 0 }, log: _ => { });
        server.Start();
        var shot = Path.Combine(_folder, "interface.png");
        var lines = new List<string>();
        BattleSessionMgr? manager = null;
        Log.MessageLogged += Collect;
        try
        {
            var host = new DesktopHost(new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 3, QuitAfter = 3.5, Audio = false });
            host.Run(() =>
            {
                new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Engine.Core.Color(0f, 0f, 0f);
                manager = BuiltInResources.Load<Template>("MatchObj")!.Instantiate().GetComponent<BattleSessionMgr>()!;
                manager.battleSettings = new BattleSettings { gameId = GameId, secretKey = Secret, serverAddress = server.EndPoint.ToString() };
                manager.Init();
                // Requests wait for the login, then go in order.
                manager.Btn_CreateRoom();
                manager.Btn_SendMsg();
                manager.SendStartFrameSync();
            });
            Assert.True(host.ScreenshotWritten);
        }
        finally
        {
            // The run's end destroys nothing: left open, the client would go on reconnecting to the stopped
            // server and log its failure during a later test.
            manager?.Session.Dispose();
            Log.MessageLogged -= Collect;
        }
        Assert.Contains("收到开始帧同步！\r\n", lines);

        var image = Raylib.LoadImage(shot);
        try
        {
            // Canvas of 1080x1920 at half size: the buttons in a band at the top, the log panel at the bottom
            // right clear of the overlay's counters, the pitch of the lockstep scene in view between them; the first and last buttons' centres,
            // the log panel and its first lines.
            Assert.True(IsNear(Raylib.GetImageColor(image, 100, 112), (46, 107, 199)), "the first button is not drawn");
            Assert.True(IsNear(Raylib.GetImageColor(image, 440, 247), (46, 107, 199)), "the last button is not drawn");
            Assert.True(IsNear(Raylib.GetImageColor(image, 480, 900), (11, 12, 16)), "the log panel is not drawn");
            var text = 0;
            for (var y = 810; y < 925; y++)
                for (var x = 305; x < 525; x++)
                    if (Raylib.GetImageColor(image, x, y) is { R: > 150, G: > 200 })
                        text++;
            Assert.True(text > 200, $"the debug log shows only {text} text pixels");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        void Collect(string message, string stack, LogLevel level)
        {
            lock (lines)
                lines.Add(message);
        }
    }

    private static bool IsNear(Raylib_cs.Color c, (int R, int G, int B) expected) =>
        Math.Abs(c.R - expected.R) < 14 && Math.Abs(c.G - expected.G) < 14 && Math.Abs(c.B - expected.B) < 14;
}
