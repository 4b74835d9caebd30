namespace FixedPhysics.Collision;

/// <summary>
/// The process-wide table of group-pair rules and the resolution of a pair's rule: the stricter of the two
/// personal rules unless both defer, then the rule of the two groups, then <see cref="CollisionRule.Normal"/>.
/// </summary>
public static class CollisionRules
{
    private static readonly Dictionary<CollisionGroupPair, CollisionRule> GroupRules = new();

    /// <summary>Adds or replaces the rule for the pair of groups (in either order).</summary>
    public static void SetGroupRule(CollisionGroup a, CollisionGroup b, CollisionRule rule) =>
        GroupRules[new CollisionGroupPair(a, b)] = rule;

    /// <summary>Forgets every group rule; the world does this before its systems set theirs.</summary>
    public static void Clear() => GroupRules.Clear();

    public static bool RemoveGroupRule(CollisionGroup a, CollisionGroup b) => GroupRules.Remove(new CollisionGroupPair(a, b));

    /// <summary>The table's rule for the pair, or <see cref="CollisionRule.Defer"/> when it has none.</summary>
    public static CollisionRule GetGroupRule(CollisionGroup a, CollisionGroup b) =>
        GroupRules.TryGetValue(new CollisionGroupPair(a, b), out CollisionRule rule) ? rule : CollisionRule.Defer;

    public static CollisionRule Resolve(Collidable a, Collidable b)
    {
        CollisionRule personal = a.PersonalRule > b.PersonalRule ? a.PersonalRule : b.PersonalRule;
        if (personal != CollisionRule.Defer) return personal;
        if (a.Group is { } groupA && b.Group is { } groupB)
        {
            CollisionRule group = GetGroupRule(groupA, groupB);
            if (group != CollisionRule.Defer) return group;
        }
        return CollisionRule.Normal;
    }
}
