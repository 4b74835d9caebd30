using Engine.Core;

namespace Engine.AI;

/// <summary>Ticks every enabled tree once per frame in the update phase, after the components' updates,
/// in the order the trees were enabled.</summary>
public sealed class BehaviourTreeService
{
    private readonly List<BehaviourTree> _trees = [];

    public BehaviourTreeService() => EngineLoop.Current.AddStep(FramePhase.Update, Tick);

    public static BehaviourTreeService Current => EngineLoop.Current.Service<BehaviourTreeService>();

    internal void Add(BehaviourTree tree)
    {
        if (!_trees.Contains(tree))
            _trees.Add(tree);
    }

    internal void Remove(BehaviourTree tree) => _trees.Remove(tree);

    private void Tick()
    {
        foreach (var tree in _trees.ToArray())
            if (tree.IsActiveAndEnabled)
                tree.Tick();
    }
}
