/*
 * Checks how the generator starts external programs: arguments arrive unchanged, and a build
 * starts only for an existing project file. Both tests judge by the text written to a log, using
 * the temporary directory of a GeneratorRun.
 */
namespace CodeGen.Tests;

public sealed class CommandTests : IDisposable
{
    private readonly GeneratorRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Command_arguments_reach_the_program_as_they_stand()
    {
        var log = new StringWriter();
        // A shell would split at the semicolon and run $(id); echo printing both back shows that
        // neither happened.
        var exit = CommandRunner.ExecuteCmd("echo", ["a;b", "$(id)", "two words"], _run.BaseDirectory, log);
        Assert.Equal(0, exit);
        var lines = log.ToString().Split('\n');
        Assert.Equal($"ExeCmd echo a;b $(id) two words    ##workingDir={_run.BaseDirectory} ", lines[0].TrimEnd('\r'));
        Assert.Equal("a;b $(id) two words", lines[1]);
    }

    [Theory]
    [InlineData("", "no ProjectFilePath set")]
    [InlineData("missing.csproj", "is not an existing .csproj file")]
    [InlineData("notes.txt", "is not an existing .csproj file")]
    [InlineData("notes.txt; rm -rf x.csproj", "is not an existing .csproj file")]
    public void Build_runs_only_for_an_existing_project_file(string projectPath, string logged)
    {
        // This file exists, so "notes.txt" is refused for its extension, while "missing.csproj" is
        // refused because no such file exists.
        File.WriteAllText(Path.Combine(_run.BaseDirectory, "notes.txt"), "");
        _run.Info.ProjectFilePath = projectPath;
        var driver = new EditorBaseCodeGenerator(_run.Info, [], _run.BaseDirectory, _run.Log);
        driver.BuildProject();
        Assert.Contains(logged, _run.Log.ToString());
        // Each executed command is logged with "ExeCmd", as the test above shows, so its absence
        // means nothing was run.
        Assert.DoesNotContain("ExeCmd", _run.Log.ToString());
    }
}
