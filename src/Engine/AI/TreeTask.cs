using Engine.Core;

namespace Engine.AI;

/// <summary>A node of a behaviour tree. Leaf tasks derive from <see cref="ActionBase"/> or
/// <see cref="ConditionBase"/>; their public fields are set from the tree asset by name.
/// Hooks: awake once when the tree is built, start when the tree enters the task, update once per
/// tick until it reports Success or Failure, end when it is done or interrupted.</summary>
public abstract class TreeTask
{
    /// <summary>The name given in the asset, else the type's name.</summary>
    public string Name { get; internal set; } = "";

    public BehaviourTree Tree { get; internal set; } = null!;
    public GameObject GameObject => Tree.GameObject;
    public Transform Transform => Tree.Transform;

    /// <summary>Between start and end.</summary>
    public bool IsRunning { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void OnAwake() { }
    protected internal virtual void OnStart() { }
    protected internal virtual TaskResult OnUpdate() => TaskResult.Success;
    protected internal virtual void OnEnd() { }

    /// <summary>Whether a conditional abort may ask this task again without starting it.</summary>
    internal virtual bool CanReevaluate => false;

    /// <summary>Runs only the update hook of a condition (or of a decorator over one).</summary>
    internal virtual TaskResult Reevaluate() =>
        throw new InvalidOperationException($"Task '{Name}' is not a condition and cannot be evaluated again.");

    internal virtual void Awake() => Guard(OnAwake, nameof(OnAwake));

    /// <summary>One tick: start if not running, update, and end on a result. A hook that throws is
    /// logged with the tree's object and counts as a failure of the task.</summary>
    internal TaskResult Run()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            if (!Guard(OnStart, nameof(OnStart)))
            {
                Finish();
                return TaskResult.Failure;
            }
        }
        var result = Update();
        if (result != TaskResult.Running)
            Finish();
        return result;
    }

    /// <summary>Ends a running task early, running tasks below it first.</summary>
    internal virtual void Interrupt()
    {
        if (IsRunning)
            Finish();
    }

    /// <summary>Marks the task running without a start hook: a composite that a conditional abort re-enters.</summary>
    internal void Resume() => IsRunning = true;

    internal TaskResult Update()
    {
        try
        {
            return OnUpdate();
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(nameof(OnUpdate)));
            return TaskResult.Failure;
        }
    }

    private void Finish()
    {
        IsRunning = false;
        Guard(OnEnd, nameof(OnEnd));
    }

    private bool Guard(Action hook, string hookName)
    {
        try
        {
            hook();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(hookName));
            return false;
        }
    }

    private string Describe(string hook) => $"Task '{Name}' ({GetType().Name}.{hook}) of the tree on '{Tree.GameObject.Path}'";

    public override string ToString() => $"{GetType().Name}({Name})";
}
