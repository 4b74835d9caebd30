using System.Globalization;
using Engine.Desktop.Tests.Window;
using Newtonsoft.Json.Linq;

namespace Game.Desktop.Tests.Runs;

// The game as a player or a script stops it: every clean way out leaves through the quit path, so
// the quit save (its quit time) is written and the exit code is 0. Under Xvfb there is no window
// manager to close the window, so a signal or the back key is the only way.
public sealed class QuitTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("quit-runs-").FullName;
    private readonly long _startedAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private bool StartedUp() =>
        File.Exists(Path.Combine(_data, "analytics.jsonl"))
        && File.ReadAllText(Path.Combine(_data, "analytics.jsonl")).Contains("AppStartEnterScene", StringComparison.Ordinal);

    private void AssertQuitSaved(AppProcess game)
    {
        var exit = game.WaitForExit();
        Assert.True(exit == 0, $"exit {exit?.ToString(CultureInfo.InvariantCulture) ?? "none (still running)"}\n{game.Output}");
        var save = JObject.Parse(File.ReadAllText(Path.Combine(_data, "PlayerData")));
        Assert.InRange((long)save["lastQuitTime"]!, _startedAt, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    [WindowTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("Escape")]
    public void The_window_quits_with_its_save_on_a_signal_and_on_a_quick_tap_of_the_back_key(string way)
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        using var game = new AppProcess(["--data-dir", _data], new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        Assert.True(game.WaitFor(StartedUp), game.Output);

        switch (way)
        {
            case "SIGTERM":
                game.Signal(AppProcess.SIGTERM);
                break;
            case "SIGINT":
                game.Signal(AppProcess.SIGINT);
                break;
            default:
                // No window manager: keys go to the window under the pointer, which is centred on the screen.
                using (var input = new FakeInput(display.Display!))
                {
                    input.MoveTo(640, 512);
                    input.TapEscape();
                }
                break;
        }

        AssertQuitSaved(game);
        Assert.Contains("Desktop host: ", game.Output);
    }

    [Fact]
    public void A_headless_run_quits_with_its_save_on_a_signal()
    {
        using var game = new AppProcess(["--headless", "--data-dir", _data], new Dictionary<string, string?>());
        Assert.True(game.WaitFor(StartedUp), game.Output);

        game.Signal(AppProcess.SIGTERM);

        AssertQuitSaved(game);
    }

    // Unchecked, the window library crashes the process natively before anything is said.
    [Theory]
    [InlineData(null)]
    [InlineData(":65432")]
    public void Without_a_display_the_window_run_says_how_to_run_and_exits_1(string? display)
    {
        using var game = new AppProcess(["--data-dir", _data], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, game.WaitForExit());
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
    }
}
