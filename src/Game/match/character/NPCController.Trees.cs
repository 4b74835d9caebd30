namespace Game.Match.Character;

// The behaviour trees by group: 0 plays normal time, 1 fever time, any other both.
public sealed partial class NPCController
{
    public const int NormalGroup = 0, FeverGroup = 1;

    public void EnterFeverTime(bool enter)
    {
        if (enter)
            SetTreesEnabled(group => group != NormalGroup);
        else
            SetTreesEnabled(group => group != FeverGroup);
    }

    /// <summary>The movement trees stop; the trees of other groups go on.</summary>
    public void StopMoveTree()
    {
        foreach (var tree in behaviorTrees)
            if (tree.Group is NormalGroup or FeverGroup)
                tree.Enabled = false;
    }

    // Disabling first, so that a tree's tasks end before the other group's wake.
    private void SetTreesEnabled(Func<int, bool> enabled)
    {
        foreach (var tree in behaviorTrees)
            if (!enabled(tree.Group))
                tree.Enabled = false;
        foreach (var tree in behaviorTrees)
            if (enabled(tree.Group))
                tree.Enabled = true;
    }
}
