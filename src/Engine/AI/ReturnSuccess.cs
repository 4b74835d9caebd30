namespace Engine.AI;

/// <summary>Succeeds whenever the child is done, whatever it answered.</summary>
public sealed class ReturnSuccess : Decorator
{
    protected internal override TaskResult OnUpdate() =>
        Child.Run() == TaskResult.Running ? TaskResult.Running : TaskResult.Success;
}
