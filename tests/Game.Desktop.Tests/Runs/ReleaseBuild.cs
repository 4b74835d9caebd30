using System.Diagnostics;

namespace Game.Desktop.Tests.Runs;

/// <summary>The game built from this checkout in its Release configuration, once per test run, beside the
/// Debug build the tests themselves come from.</summary>
internal static class ReleaseBuild
{
    private static readonly Lazy<string> Built = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The Release build's entry assembly.</summary>
    public static string App => Built.Value;

    private static string Build()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Game.slnx")))
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))
                ?? throw new InvalidOperationException("no checkout above " + AppContext.BaseDirectory);
        var project = Path.Combine(root, "src", "App", "App.csproj");
        var output = Path.Combine(root, "src", "App", "bin", "Release", "net10.0");
        using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "--nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var said = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"the Release build failed:\n{said.Result}\n{errors}");
        return Path.Combine(output, "App.dll");
    }
}
