namespace Engine.AI;

/// <summary>Tries its children in turn: succeeds at the first success; fails when all have failed.</summary>
public sealed class Selector : OrderedComposite
{
    private protected override TaskResult Deciding => TaskResult.Success;
}
