using Engine.Core;

namespace Engine.AI;

/// <summary>A selector that tries its children in a new random order (the shared random source) each time it starts.</summary>
public sealed class RandomSelector : OrderedComposite
{
    private protected override TaskResult Deciding => TaskResult.Success;

    private protected override void Arrange(int[] order)
    {
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = SharedRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }
}
