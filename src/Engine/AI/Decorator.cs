namespace Engine.AI;

/// <summary>A task with one child whose runs or results it changes.</summary>
public abstract class Decorator : ParentTask
{
    internal override int MaxChildren => 1;

    protected TreeTask Child => Children[0];
}
