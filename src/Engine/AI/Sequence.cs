namespace Engine.AI;

/// <summary>Succeeds when every child has succeeded in turn; fails at the first failure.</summary>
public sealed class Sequence : OrderedComposite
{
    private protected override TaskResult Deciding => TaskResult.Failure;
}
