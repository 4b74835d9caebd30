using Tests.Shared.Builds;

namespace Game.Tests.Battle;

/// <summary>The battle runner built in Release into a fresh temporary folder, for runs in a second process
/// under another build; Dispose deletes the folder.</summary>
internal sealed class BattleRunRelease : IDisposable
{
    public BattleRunRelease()
    {
        Folder = Directory.CreateTempSubdirectory("battle-run-release-").FullName;
        try
        {
            ReleaseBuild.Into(Path.Combine("tests", "BattleRun", "BattleRun.csproj"), Folder);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
