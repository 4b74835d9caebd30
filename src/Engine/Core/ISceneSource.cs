/*
 * Supplies scene JSON by scene name, either from a folder on disk or from an in-memory table. A
 * missing scene is reported by a false result, not an exception.
 */
namespace Engine.Core;

/// <summary>Where scene files come from: a folder of "Name.json" files, or fixtures in tests.</summary>
public interface ISceneSource
{
    bool TryRead(string sceneName, out string json);
}

public sealed class FolderSceneSource(string folder) : ISceneSource
{
    public string Folder { get; } = folder;

    public bool TryRead(string sceneName, out string json)
    {
        json = "";
        // A name must be a bare file name, so separators and ".." are refused before the path is
        // built.
        if (sceneName.Length == 0 || sceneName.IndexOfAny(['/', '\\']) >= 0 || sceneName.Contains(".."))
            return false;
        var path = System.IO.Path.Combine(Folder, sceneName + ".json");
        if (!File.Exists(path))
            return false;
        json = File.ReadAllText(path);
        return true;
    }
}

public sealed class MemorySceneSource : ISceneSource
{
    private readonly Dictionary<string, string> _scenes = [];

    /// <summary>
    /// Adding a name again replaces its JSON; returning this lets calls be chained.
    /// </summary>
    public MemorySceneSource Add(string sceneName, string json)
    {
        _scenes[sceneName] = json;
        return this;
    }

    /// <summary>
    /// On a miss json is null, so read it only after a true result.
    /// </summary>
    public bool TryRead(string sceneName, out string json) => _scenes.TryGetValue(sceneName, out json!);
}
