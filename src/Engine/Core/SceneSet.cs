/*
 * Owns the list of loaded scenes, the choice of the active one and the queue of asynchronous loads
 * and unloads. BeginLoad and BeginUnload only queue an operation; StepOperations advances it, and
 * it ends in Activate or UnloadNow, which do the real work. The kept scene stays outside the
 * loaded list, so single loads never unload it.
 */
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>The loaded scenes of one engine loop, the scene kept across loads and the pending operations.</summary>
internal sealed class SceneSet
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly List<Scene> _loaded = [];
    private readonly List<AsyncOperation> _operations = [];
    private Scene? _active;

    public SceneSet() => Kept = new Scene(KeptSceneName);

    public Scene Kept { get; }

    public ISceneSource Source { get; set; } = new FolderSceneSource(System.IO.Path.Combine(AppContext.BaseDirectory, "Scenes"));

    public IReadOnlyList<Scene> Loaded => _loaded;

    public Scene Active
    {
        get
        {
            // Falls back to the first loaded scene, or makes an empty one, so callers get a usable
            // scene. The field is set directly here, without raising the change event.
            if (_active is null || !_active.IsLoaded)
                _active = _loaded.FirstOrDefault() ?? Create("Untitled");
            return _active;
        }
        set
        {
            if (!value.IsLoaded || value == Kept)
                throw new InvalidOperationException($"Scene '{value.Name}' cannot be made active: it is not a loaded scene.");
            // The field is set before the event, so handlers that read the active scene see the
            // new one; setting the same scene again raises nothing.
            var changed = _active != value;
            _active = value;
            if (changed)
                SceneManager.RaiseActiveSceneChanged(value);
        }
    }

    public Scene Create(string name)
    {
        // Unloading looks scenes up by name, so a name already in use is refused.
        if (name == KeptSceneName || _loaded.Any(s => s.Name == name))
            throw new InvalidOperationException($"A scene named '{name}' is already loaded.");
        var scene = new Scene(name);
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Loaded scenes in load order, then the kept scene: the order of every search.</summary>
    public IEnumerable<Scene> SearchOrder()
    {
        foreach (var s in _loaded)
            yield return s;
        yield return Kept;
    }

    public SceneLoadOperation? BeginLoad(string name, LoadMode mode)
    {
        if (!Source.TryRead(name, out var json))
        {
            Log.Error($"Scene '{name}' cannot be loaded: it is not among the scenes of this build.");
            return null;
        }
        // The text has been read by now; parsing and building wait for the operation's steps.
        var op = new SceneLoadOperation(name, mode, json);
        _operations.Add(op);
        return op;
    }

    public SceneUnloadOperation? BeginUnload(string name)
    {
        var scene = _loaded.FirstOrDefault(s => s.Name == name);
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' cannot be unloaded: it is not loaded.");
            return null;
        }
        var op = new SceneUnloadOperation(scene);
        _operations.Add(op);
        return op;
    }

    /// <summary>Advances pending loads and unloads once, in the order they were begun.</summary>
    public void StepOperations()
    {
        if (_operations.Count == 0)
            return;
        // Iterates over a copy because a step can run handlers that begin further operations;
        // those get their first step in the next call.
        foreach (var op in _operations.ToArray())
        {
            switch (op)
            {
                case SceneLoadOperation load:
                    load.Step(this);
                    break;
                case SceneUnloadOperation unload:
                    unload.Step(this);
                    break;
            }
        }
        _operations.RemoveAll(static op => op.IsDone);
    }

    public Scene Activate(string name, LoadMode mode, JObject tree)
    {
        // The old scenes go before the new one is added; the copy is needed because UnloadNow
        // removes from this list.
        if (mode == LoadMode.Single)
            foreach (var old in _loaded.ToArray())
                UnloadNow(old);
        var scene = new Scene(name);
        _loaded.Add(scene);
        // Made active before its objects are built, so creation code that asks for the active
        // scene gets this one. The change event therefore comes before the objects exist, and the
        // loaded event after.
        if (mode == LoadMode.Single || _active is null || !_active.IsLoaded)
            Active = scene;
        ObjectTree.BuildScene(tree, scene);
        SceneManager.RaiseSceneLoaded(scene);
        return scene;
    }

    public void UnloadNow(Scene scene)
    {
        // A repeated unload ends here, so the unloaded event is raised once per scene.
        if (!scene.IsLoaded || scene == Kept)
            return;
        foreach (var root in scene.Roots.ToArray())
            EngineLoop.Current.DestroyNow(root);
        // The flag stays true while the roots are destroyed; by the time the event is raised the
        // scene has left the list.
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene)
            _active = _loaded.FirstOrDefault();
        SceneManager.RaiseSceneUnloaded(scene);
    }
}
