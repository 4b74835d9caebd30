using System.Diagnostics;

namespace Game.Tests.Battle;

/// <summary>The battle runner built in Release into a fresh temporary folder, for runs in a second process
/// under another build. The build must succeed within five minutes; Dispose deletes the folder.</summary>
internal sealed class BattleRunRelease : IDisposable
{
    public BattleRunRelease()
    {
        Folder = Directory.CreateTempSubdirectory("battle-run-release-").FullName;
        try
        {
            Build();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private void Build()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Game.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("the test runs outside the repository");
        }
        var build = Process.Start(new ProcessStartInfo("dotnet",
            ["build", Path.Combine(root, "tests", "BattleRun", "BattleRun.csproj"), "-c", "Release", "-o", Folder, "-v", "quiet", "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var log = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        Assert.True(build.WaitForExit(TimeSpan.FromMinutes(5)), "the release build did not end");
        Assert.True(build.ExitCode == 0, log.Result + errors.Result);
    }
}
