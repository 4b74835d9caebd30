using System.Diagnostics;

namespace Tests.Shared.Builds;

/// <summary>Builds a project of this checkout in its Release configuration into a folder, for runs in a
/// second process under another build. Test processes running side by side take turns through a lock file,
/// since their builds share the projects' intermediate folders.</summary>
internal static class ReleaseBuild
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly string LockFile = Path.Combine(Path.GetTempPath(), "court-duo-release-build.lock");

    /// <param name="project">The project's path from the checkout's root.</param>
    public static void Into(string project, string folder)
    {
        var root = Checkout.Root;
        using var turn = TakeTurn();
        using var build = Process.Start(new ProcessStartInfo("dotnet",
            ["build", Path.Combine(root, project), "-c", "Release", "-o", folder, "-v", "quiet", "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var log = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(Patience))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException($"the Release build of {project} did not end within {Patience.TotalMinutes} minutes");
        }
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"the Release build of {project} failed:\n{log.Result}\n{errors.Result}");
    }

    private static FileStream TakeTurn()
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(200);
            }
        }
    }
}
