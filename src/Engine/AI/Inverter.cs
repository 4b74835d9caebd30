namespace Engine.AI;

/// <summary>Turns the child's success into failure and back; a running child stays running.</summary>
public sealed class Inverter : Decorator
{
    protected internal override TaskResult OnUpdate() => Invert(Child.Run());

    internal override bool CanReevaluate => Child.CanReevaluate;

    internal override TaskResult Reevaluate() => Invert(Child.Reevaluate());

    private static TaskResult Invert(TaskResult result) => result switch
    {
        TaskResult.Success => TaskResult.Failure,
        TaskResult.Failure => TaskResult.Success,
        _ => result,
    };
}
