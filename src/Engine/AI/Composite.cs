namespace Engine.AI;

/// <summary>A task that runs several children; its <see cref="AbortType"/> lets its conditions interrupt.</summary>
public abstract class Composite : ParentTask
{
    public AbortType AbortType;
}
