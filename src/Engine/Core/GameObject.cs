namespace Engine.Core;

/// <summary>A named node of a scene: a transform, an ordered list of components and an active flag.
/// A destroyed object stays a valid reference whose <see cref="IsAlive"/> is false.</summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";

    private bool _activeSelf = true;
    private Scene? _scene;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform(), EngineLoop.Current.ActiveScene) { }

    internal GameObject(string name, Transform transform, Scene? scene)
    {
        Name = name;
        InstanceId = EngineLoop.Current.NextInstanceId();
        Transform = transform;
        transform.GameObject = this;
        if (scene is not null)
            JoinRoots(scene);
        // A new object is active at once, so components added next wake up immediately.
        _activeInHierarchy = ShouldBeActive;
    }

    /// <summary>Creates an active root object whose transform is of a given kind (the canvas rect transform).</summary>
    public static GameObject Create<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform(), EngineLoop.Current.ActiveScene);

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Layer index 0..31; see <see cref="Layers"/> for names.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0..31.");
    }

    private int _layer;

    public int InstanceId { get; }
    public Transform Transform { get; }

    /// <summary>False once the destroy sweep has removed the object.</summary>
    public bool IsAlive => !_destroyed;

    /// <summary>Template objects are held outside every scene and never wake; instances are cloned from them.</summary>
    public bool IsTemplate => Transform.Root.GameObject._isTemplate;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True while this object and all its parents are active inside a loaded scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public Scene? Scene => Transform.Root.GameObject._scene;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Keeps this object's root alive when scenes are replaced.</summary>
    public void KeepAcrossLoads()
    {
        ThrowIfDestroyed();
        var root = Transform.Root.GameObject;
        root.LeaveRoots();
        root.JoinRoots(EngineLoop.Current.KeptScene);
        root.RefreshActivation();
    }

    /// <summary>Queues the object and its children for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (!_destroyed)
            EngineLoop.Current.QueueDestroy(this);
    }

    /// <summary>Destroys the object after that many seconds of scaled time.</summary>
    public void Destroy(float delaySeconds) => EngineLoop.Current.Calls.AddDestroy(this, delaySeconds);

    public string Path => Transform.Path;

    public override string ToString() => _destroyed ? $"{Name} (destroyed)" : Name;

    internal bool _isTemplate;
    internal bool _destroyed;
    internal bool _activeInHierarchy;

    internal bool ShouldBeActive =>
        _activeSelf && !_destroyed && (Transform.Parent is { } parent ? parent.GameObject.ShouldBeActive : _scene is { IsLoaded: true });

    internal void JoinRoots(Scene? scene)
    {
        _scene = scene;
        scene?.AddRoot(this);
    }

    internal void LeaveRoots()
    {
        _scene?.RemoveRoot(this);
        _scene = null;
    }

    internal int RootIndex() => _scene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => _scene?.MoveRoot(this, index);

    internal void ThrowIfDestroyed()
    {
        if (_destroyed)
            throw new InvalidOperationException($"'{Name}' was destroyed; check IsAlive before using it.");
    }
}
