namespace Engine.AI;

/// <summary>Runs for ever; only an abort or the tree's end stops it.</summary>
public sealed class Idle : ActionBase
{
    protected internal override TaskResult OnUpdate() => TaskResult.Running;
}
