namespace Engine.Core;

/// <summary>Behaviour attached to an object. Hooks run on the main thread in the frame order of
/// <see cref="EngineLoop"/>; an exception from a hook is logged with the object's path and the frame goes on.</summary>
public abstract partial class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>False once this component or its object has been destroyed by the end-of-frame sweep.</summary>
    public bool IsAlive => !IsDestroyed && GameObject.IsAlive;

    /// <summary>Disabled components get no enable, start or per-frame hooks; their routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsDestroyed || !IsCreated || !GameObject.ActiveInHierarchy)
                return;
            if (value)
                EngineLoop.Current.EnableNow(this);
            else if (IsRegistered)
                EngineLoop.Current.DisableNow(this);
        }
    }

    /// <summary>True between the enable and disable hooks.</summary>
    public bool IsActiveAndEnabled => IsRegistered;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Queues this component for removal at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            EngineLoop.Current.QueueDestroy(this);
    }

    /// <summary>Runs once, when the object is first active in a loaded scene (even if this component is disabled).</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first update, and only while enabled.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    /// <summary>Runs once per fixed step (<see cref="Time.FixedDelta"/> of scaled time).</summary>
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Runs in the end-of-frame sweep for components whose creation hook ran.</summary>
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    /// <summary>Runs on the application's quit path, before the loop ends.</summary>
    protected internal virtual void OnQuit() { }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRegistered { get; set; }
    internal bool IsDestroyed { get; set; }
    internal bool IsStartPending { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int FixedSlot { get; set; } = -1;
    internal int LateSlot { get; set; } = -1;

    internal void RunUpdate() => EngineLoop.Current.RunHook(this, static c => c.OnUpdate(), nameof(OnUpdate));
    internal void RunFixedUpdate() => EngineLoop.Current.RunHook(this, static c => c.OnFixedUpdate(), nameof(OnFixedUpdate));
    internal void RunLateUpdate() => EngineLoop.Current.RunHook(this, static c => c.OnLateUpdate(), nameof(OnLateUpdate));

    internal void WakeUp()
    {
        var loop = EngineLoop.Current;
        if (!IsCreated)
        {
            IsCreated = true;
            loop.RunHook(this, static c => c.OnCreate(), nameof(OnCreate));
        }
        if (_enabled && !IsRegistered && !IsDestroyed && GameObject.ActiveInHierarchy)
            loop.EnableNow(this);
    }
}
