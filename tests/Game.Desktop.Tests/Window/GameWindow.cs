using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Desktop;
using Game.Core;

namespace Game.Desktop.Tests.Window;

/// <summary>A desktop host for the game's own scenes on the save folder <c>run</c>, started as the app starts
/// it: the game's assembly loaded first, since scenes name its components by type name.</summary>
internal static class GameWindow
{
    public static DesktopHost On(string run, DesktopOptions options)
    {
        DataPaths.SetPersistent(run);
        RuntimeHelpers.RunClassConstructor(typeof(GameController).TypeHandle);
        SceneManager.Source = new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes"));
        return new DesktopHost(options);
    }
}
