/*
 * Runs AppRunner.Run inside the test process and checks its exit code together with what it
 * printed on each stream. Each test gets its own temporary folder, and Run puts that folder's path
 * in for {work}, because attribute arguments must be constants. Run hands back the output as
 * lines, so a test can count messages as well as read them.
 */
using global::App;

namespace Game.Desktop.Tests.Startup;

// What a mistyped command line gets: one line saying what is wrong, exit 2, and no run; checked
// before any window opens, so the quit save is never skipped by a crash later on.
public sealed class CommandLineTests : IDisposable
{
    private readonly string _work = Directory.CreateTempSubdirectory("command-line-").FullName;

    /// <summary>
    /// The plain file gives the cases a path that exists but cannot act as a folder:
    /// {work}/file/saves fails because its parent is a file.
    /// </summary>
    public CommandLineTests() => File.WriteAllText(Path.Combine(_work, "file"), "");

    public void Dispose() => Directory.Delete(_work, recursive: true);

    private (int Code, string[] Out, string[] Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The console writers belong to the whole process, so the finally block puts them back
        // even when the run throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            var code = AppRunner.Run([.. args.Select(a => a.Replace("{work}", _work, StringComparison.Ordinal))]);
            return (code, Lines(output), Lines(error));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    /// <summary>
    /// Dropping empty lines keeps a trailing newline from counting as a second message.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Theory]
    [InlineData("is a file", "--data-dir", "{work}/file")]
    [InlineData("cannot be created", "--data-dir", "{work}/file/saves")]
    [InlineData("filesystem root", "--data-dir", "/")]
    [InlineData("is a file", "--data-dir", "{work}/data", "--screenshot", "{work}/file/shot.png")]
    [InlineData("is a folder", "--data-dir", "{work}/data", "--screenshot", "{work}")]
    [InlineData("Unknown argument", "--fullscreen")]
    [InlineData("needs a value", "--headless", "--after")]
    public void A_bad_command_line_is_refused_in_one_line_with_exit_2(string says, params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(AppRunner.BadCommandLine, code);
        Assert.Empty(output);
        Assert.Contains(says, Assert.Single(error));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, output, error) = Run("--help");

        Assert.Equal(0, code);
        // This holds only while the usage text is a single line with no space around it, since
        // Lines splits and trims.
        Assert.Equal([AppOptions.Usage], output);
        Assert.Empty(error);
    }

    // Nothing a run writes there is kept, but the game itself can still be played.
    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported_once_and_the_run_goes_on()
    {
        var data = Path.Combine(_work, "data");
        // A folder already holding this name stops a file from being created under it, whatever
        // the user's permissions.
        Directory.CreateDirectory(Path.Combine(data, ".write-check"));

        var scenes = Directory.CreateDirectory(Path.Combine(_work, "scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "Empty.json"), """{"objects":[]}""");

        var (code, _, error) = Run("Empty", "--scenes", scenes, "--headless", "--data-dir", data, "--quit-after", "0.2");

        Assert.Equal(0, code);
        Assert.Contains("cannot be written", Assert.Single(error));
    }
}
