namespace Engine.AI;

/// <summary>A task with child tasks: a composite or a decorator.</summary>
public abstract class ParentTask : TreeTask
{
    private readonly List<TreeTask> _children = [];

    public IReadOnlyList<TreeTask> Children => _children;

    /// <summary>Most children the task takes; a decorator takes one.</summary>
    internal virtual int MaxChildren => int.MaxValue;

    internal void Add(TreeTask child)
    {
        if (_children.Count >= MaxChildren)
            throw new InvalidOperationException($"Task '{Name}' takes at most {MaxChildren} child.");
        _children.Add(child);
    }

    internal override void Awake()
    {
        base.Awake();
        foreach (var child in _children)
            child.Awake();
    }

    internal override void Interrupt()
    {
        foreach (var child in _children)
            child.Interrupt();
        base.Interrupt();
    }
}
