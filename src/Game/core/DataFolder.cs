using Engine.Core;

namespace Game.Core;

/// <summary>The root under which the save files and other file names are resolved: the engine's
/// persistent folder with a trailing "/". The engine refuses a filesystem root as that folder.</summary>
public static class DataFolder
{
    public static string RootPath
    {
        get
        {
            var folder = DataPaths.Persistent;
            return folder.EndsWith('/') ? folder : folder + "/";
        }
    }
}
