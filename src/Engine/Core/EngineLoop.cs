namespace Engine.Core;

/// <summary>The engine's state and its frame. One loop runs at a time (<see cref="Current"/>); a host
/// makes it and calls <see cref="Frame"/> once per frame with the real time that has passed.</summary>
public sealed partial class EngineLoop
{
    /// <summary>Fixed steps run per frame at most; the rest of a long stall is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static EngineLoop? _current;

    private readonly HookList _updates = new(static c => c.UpdateSlot, static (c, s) => c.UpdateSlot = s);
    private readonly HookList _fixedUpdates = new(static c => c.FixedSlot, static (c, s) => c.FixedSlot = s);
    private readonly HookList _lateUpdates = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);
    private readonly List<Component> _pendingStarts = [];
    private readonly List<object> _destroyQueue = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<(FramePhase Phase, int Order, Action Step)> _steps = [];
    private int _nextInstanceId;
    private double _fixedAccumulator;

    /// <summary>Makes a fresh loop the current one, dropping every object, scene, routine and service of the last.</summary>
    public EngineLoop(IClock clock)
    {
        Time.Reset(clock);
        Layers.ResetNames();
        SceneManager.ResetEvents();
        Application.Reset();
        SharedRandom.Reset(new SystemRandomSource());
        _current = this;
        Resetting?.Invoke();
    }

    /// <summary>The running loop; one is made on first use when no host made one.</summary>
    public static EngineLoop Current => _current ??= new EngineLoop(new StopwatchClock());

    /// <summary>Raised whenever a new loop replaces the old: holders of global state (singletons) clear it.</summary>
    public static event Action? Resetting;

    internal SceneSet Scenes { get; } = new();
    public RoutineScheduler Routines { get; } = new();
    public DelayedCalls Calls { get; } = new();

    public Scene ActiveScene => Scenes.Active;
    public Scene KeptScene => Scenes.Kept;

    // Written by the signal handlers' thread too.
    private volatile bool _isQuitRequested;

    public bool IsQuitRequested => _isQuitRequested;
    public bool HasQuit { get; private set; }

    internal int NextInstanceId() => ++_nextInstanceId;

    /// <summary>The loop's one instance of an engine service, made on first use. Services register
    /// their frame steps with <see cref="AddStep"/> from their constructor.</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    public bool TryGetService<T>(out T service) where T : class
    {
        var found = _services.TryGetValue(typeof(T), out var s);
        service = (T)s!;
        return found;
    }

    /// <summary>Adds a step run at that phase of every frame; lower orders run first, then registration order.</summary>
    public void AddStep(FramePhase phase, Action step, int order = 0)
    {
        var index = _steps.FindLastIndex(s => s.Phase < phase || (s.Phase == phase && s.Order <= order)) + 1;
        _steps.Insert(index, (phase, order, step));
        _stepSnapshot = null;
    }

    public void RemoveStep(Action step)
    {
        _steps.RemoveAll(s => s.Step == step);
        _stepSnapshot = null;
    }

    /// <summary>The steps as they stood when the frame reached them; remade only after a change.</summary>
    private (FramePhase Phase, int Order, Action Step)[] StepSnapshot => _stepSnapshot ??= [.. _steps];

    private (FramePhase Phase, int Order, Action Step)[]? _stepSnapshot;

    /// <summary>Asks the loop to leave: at the end of this frame every component hears the quit hook,
    /// <see cref="Application.Quitting"/> is raised, and the host stops calling <see cref="Frame"/>.
    /// Safe from any thread.</summary>
    public void RequestQuit() => _isQuitRequested = true;
}
