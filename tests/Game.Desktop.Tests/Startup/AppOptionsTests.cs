/*
 * Checks how command-line arguments become an AppOptions value and how AppRunner answers a scene
 * it cannot find. The parsing tests call TryParse directly and look at its result, the options and
 * the error text. The last test goes through AppRunner.Run with the process's error stream
 * redirected, so the message can be read back.
 */
using global::App;

namespace Game.Desktop.Tests.Startup;

public sealed class AppOptionsTests
{
    [Fact]
    public void Options_are_read_and_the_scene_defaults_to_the_launcher()
    {
        Assert.True(AppOptions.TryParse(["--data-dir", "d", "--screenshot", "s.png", "--after", "1.5", "--quit-after", "3"], out var o, out _));
        // Comparing the whole value also pins the options that were not given to their defaults.
        Assert.Equal(new AppOptions { DataDir = "d", Screenshot = "s.png", After = 1.5, QuitAfter = 3, Scene = "Launcher" }, o);

        Assert.True(AppOptions.TryParse(["GameScene", "--headless"], out o, out _));
        Assert.Equal(("GameScene", true), (o.Scene, o.Headless));

        Assert.True(AppOptions.TryParse(["ATestECSScene", "--replay", "match-1", "--replay-speed", "4"], out o, out _));
        Assert.Equal(("match-1", (int?)4), (o.Replay, o.ReplaySpeed));

        Assert.True(AppOptions.TryParse(["ATestECSScene", "--repeat-match", "--repeat-frames", "200", "--repeat-runs", "2"], out o, out _));
        Assert.Equal((true, (int?)200, (int?)2), (o.RepeatMatch, o.RepeatFrames, o.RepeatRuns));

        Assert.True(AppOptions.TryParse(["ATestECSScene", "--battle-server", "127.0.0.1:9000"], out o, out _));
        Assert.Equal("127.0.0.1:9000", o.BattleServer);
    }

    /// <summary>
    /// The cases cover missing values, text that is no number, numbers out of range, an unknown
    /// option, a second scene name and a screenshot asked of a headless run. A replay speed of 1.5
    /// is refused although --after takes 1.5.
    /// </summary>
    [Theory]
    [InlineData("--after")]
    [InlineData("--after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--fullscreen")]
    [InlineData("One", "Two")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--replay")]
    [InlineData("--replay-speed", "0")]
    [InlineData("--replay-speed", "fast")]
    [InlineData("--replay-speed", "-2")]
    [InlineData("--replay-speed", "1.5")]
    [InlineData("--repeat-runs", "0")]
    [InlineData("--repeat-frames")]
    [InlineData("--battle-server")]
    public void Bad_command_lines_are_refused(params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Missing_scene_is_reported_and_no_window_opens()
    {
        // The folder is empty, so the scene lookup has nothing to find.
        var folder = Directory.CreateTempSubdirectory("app-scenes-").FullName;
        var output = new StringWriter();
        var previous = Console.Error;
        Console.SetError(output);
        try
        {
            Assert.Equal(1, AppRunner.Run(["NoSuchScene", "--scenes", folder, "--data-dir", folder]));
        }
        finally
        {
            Console.SetError(previous);
            Directory.Delete(folder, recursive: true);
        }
        Assert.Contains("Scene 'NoSuchScene' was not found", output.ToString());
    }
}
