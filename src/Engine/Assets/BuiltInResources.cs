using Engine.Core;

namespace Engine.Assets;

/// <summary>The resources shipped beside the executable (content/Resources, copied there by the build),
/// found by their path without extension: "Config/GameData", "Prefabs/UI/Panel/UILoadingPanel".</summary>
public static class BuiltInResources
{
    public static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "content", "Resources");

    private static readonly Dictionary<(string, Type), object> Cache = [];
    private static string? _root;

    static BuiltInResources() => EngineLoop.Resetting += () =>
    {
        Cache.Clear();
        _root = null;
    };

    /// <summary>The folder searched; tests point it at their fixtures until the next engine loop.</summary>
    public static string Root
    {
        get => _root ?? DefaultRoot;
        set
        {
            _root = Path.GetFullPath(value);
            Cache.Clear();
        }
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset at that path as the wanted type, or null (logged) when there is none or it does not decode.</summary>
    public static object? Load(string path, Type type)
    {
        if (Cache.TryGetValue((path, type), out var cached))
            return cached;
        var file = FindFile(path, type);
        if (file is null)
            return null;
        try
        {
            var asset = AssetDecoders.Decode(File.ReadAllBytes(file), path + Path.GetExtension(file), type);
            Cache[(path, type)] = asset;
            return asset;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Error($"Built-in resource '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    public static AssetRequest LoadAsync<T>(string path) where T : class => new(path, () => Load(path, typeof(T)));

    public static bool Exists(string path) => FindFile(path, typeof(object)) is not null;

    /// <summary>Forgets a loaded asset so the next load reads the file again.</summary>
    public static void Unload(string path)
    {
        foreach (var key in Cache.Keys.Where(k => k.Item1 == path).ToList())
            Cache.Remove(key);
    }

    /// <summary>The file for a path without extension. A path that would leave the folder finds nothing.
    /// Where several files share the stem, the one whose extension gives the wanted kind wins.</summary>
    private static string? FindFile(string path, Type type)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/', '\\').Any(p => p is ".." or "."))
            return null;
        var full = Path.Combine(Root, path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return null;
        var stem = Path.GetFileName(full);
        var candidates = Directory.GetFiles(folder, stem + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == stem && !f.EndsWith(".meta", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (File.Exists(full))
            candidates.Add(full);
        return candidates.FirstOrDefault(f => type.IsAssignableFrom(AssetDecoders.DefaultType(f))) ?? candidates.FirstOrDefault();
    }
}
