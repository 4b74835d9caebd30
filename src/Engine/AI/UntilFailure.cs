namespace Engine.AI;

/// <summary>Runs the child again (on the next tick) after every success; fails with it.</summary>
public sealed class UntilFailure : Decorator
{
    protected internal override TaskResult OnUpdate() =>
        Child.Run() == TaskResult.Failure ? TaskResult.Failure : TaskResult.Running;
}
