namespace Engine.Core;

/// <summary>Loading, unloading and searching the scenes of the running engine loop.</summary>
public static class SceneManager
{
    private static SceneSet Set => EngineLoop.Current.Scenes;

    public static event Action<Scene>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene>? ActiveSceneChanged;

    /// <summary>The scene that new objects join; never the scene kept across loads.</summary>
    public static Scene ActiveScene => Set.Active;

    public static void SetActiveScene(Scene scene) => Set.Active = scene;

    /// <summary>Loaded scenes in load order, without the scene kept across loads.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Set.Loaded;

    public static Scene KeptScene => Set.Kept;

    public static ISceneSource Source
    {
        get => Set.Source;
        set => Set.Source = value;
    }

    public static Scene? GetSceneByName(string name) => Set.Loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>An empty scene, loaded at once (additively).</summary>
    public static Scene CreateScene(string name) => Set.Create(name);

    /// <summary>Starts an asynchronous load; null (logged) when the build has no scene of that name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadMode mode = LoadMode.Single) => Set.BeginLoad(name, mode);

    /// <summary>Starts an asynchronous unload; null (logged) when no loaded scene has that name.</summary>
    public static SceneUnloadOperation? UnloadSceneAsync(string name) => Set.BeginUnload(name);

    /// <summary>Loads a scene within this call: its objects exist and have woken when it returns.</summary>
    public static Scene? LoadScene(string name, LoadMode mode = LoadMode.Single)
    {
        if (!Set.Source.TryRead(name, out var json))
        {
            Log.Error($"Scene '{name}' cannot be loaded: it is not among the scenes of this build.");
            return null;
        }
        return Set.Activate(name, mode, Newtonsoft.Json.Linq.JObject.Parse(json));
    }

    /// <summary>The first component of type T in the loaded scenes (the kept scene last); active ones only unless asked.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Set.SearchOrder())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        return null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Set.SearchOrder())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    internal static void RaiseSceneLoaded(Scene scene) => SceneLoaded?.Invoke(scene);
    internal static void RaiseSceneUnloaded(Scene scene) => SceneUnloaded?.Invoke(scene);
    internal static void RaiseActiveSceneChanged(Scene scene) => ActiveSceneChanged?.Invoke(scene);

    internal static void ResetEvents()
    {
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }
}
