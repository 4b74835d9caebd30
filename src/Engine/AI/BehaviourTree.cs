using Engine.Core;

namespace Engine.AI;

/// <summary>Runs a behaviour tree on its object. The tree starts when the component is enabled and is
/// ticked once per frame; disabling ends every running task. Enabling or disabling twice changes nothing.
/// Tasks are built and woken the first time the tree starts with its current behaviour.</summary>
public sealed class BehaviourTree : Component
{
    /// <summary>Lets owners switch sets of trees together (the match: 0 normal time, 1 fever time).</summary>
    public int Group;

    /// <summary>Start again from the root on the tick after the root finished; otherwise stop until re-enabled.</summary>
    public bool RestartWhenComplete = true;

    [TreeField]
    private ExternalBehaviour? _externalBehaviour;

    private TreeTask? _root;
    private bool _isRunning;

    /// <summary>The tree asset. Assigning another one ends the running tasks; while enabled, the new
    /// tree is built and woken at once and runs from the next tick.</summary>
    public ExternalBehaviour? ExternalBehaviour
    {
        get => _externalBehaviour;
        set
        {
            if (ReferenceEquals(_externalBehaviour, value))
                return;
            _root?.Interrupt();
            _root = null;
            _externalBehaviour = value;
            if (IsActiveAndEnabled)
                Begin();
        }
    }

    /// <summary>The tasks built from the behaviour, or null before the first start.</summary>
    public TreeTask? Root => _root;

    /// <summary>Enabled with a behaviour, and not stopped after a completed run.</summary>
    public bool IsRunning => _isRunning && IsActiveAndEnabled;

    protected internal override void OnEnable()
    {
        BehaviourTreeService.Current.Add(this);
        Begin();
    }

    protected internal override void OnDisable()
    {
        _root?.Interrupt();
        _isRunning = false;
        BehaviourTreeService.Current.Remove(this);
    }

    private void Begin()
    {
        if (_externalBehaviour is null)
        {
            _isRunning = false;
            return;
        }
        if (_root is null)
        {
            _root = _externalBehaviour.Build(this);
            _root.Awake();
        }
        _isRunning = true;
    }

    internal void Tick()
    {
        if (!_isRunning || _root is null)
            return;
        if (_root.Run() != TaskResult.Running && !RestartWhenComplete)
            _isRunning = false;
    }
}
