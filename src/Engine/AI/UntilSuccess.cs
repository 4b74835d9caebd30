namespace Engine.AI;

/// <summary>Runs the child again (on the next tick) after every failure; succeeds with it.</summary>
public sealed class UntilSuccess : Decorator
{
    protected internal override TaskResult OnUpdate() =>
        Child.Run() == TaskResult.Success ? TaskResult.Success : TaskResult.Running;
}
