using Tests.Shared.Builds;

namespace Game.Desktop.Tests.Runs;

/// <summary>The game built in Release into a fresh temporary folder, beside the Debug build these tests come
/// from; Dispose deletes the folder.</summary>
public sealed class ReleaseApp : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("app-release-").FullName;

    public ReleaseApp()
    {
        try
        {
            ReleaseBuild.Into(Path.Combine("src", "App", "App.csproj"), _folder);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The Release build's entry assembly.</summary>
    public string App => Path.Combine(_folder, "App.dll");

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
