using FixedPhysics.Collision;
using Game.Lockstep.Views;

namespace Game.Battle.Physics;

/// <summary>
/// One collision group per engine layer, made on the layer's first use; a pair of layers that must not
/// collide becomes a never-pair rule in the physics library's process-wide table. Like that table the
/// groups are process-wide: <see cref="Reset"/> forgets them and takes out the rules they made, at every
/// new world and every new engine loop, so each world makes its groups in its own order of first use.
/// </summary>
public static class LayerCollisionMatrix
{
    public const string MissingConfigMessage = "请生成一个物理配置文件。菜单在Tools/对战里";

    public static readonly List<int> allLayer = new();

    // Lookups only; the order of first use lives in allLayer.
    public static readonly Dictionary<int, CollisionGroup> layer2Group = new();

    private static readonly List<(CollisionGroup, CollisionGroup)> _rules = new();

    /// <summary>The layer's group; a new one gets a never-pair rule against each earlier layer it must not touch.</summary>
    public static CollisionGroup GetGroupByLayer(int layer)
    {
        if (layer2Group.TryGetValue(layer, out var group))
        {
            return group;
        }
        group = new CollisionGroup();
        layer2Group[layer] = group;
        foreach (var other in allLayer)
        {
            if (!CollisionEnabled(layer, other))
            {
                var otherGroup = layer2Group[other];
                CollisionRules.SetGroupRule(group, otherGroup, CollisionRule.NoBroadPhase);
                _rules.Add((group, otherGroup));
            }
        }
        allLayer.Add(layer);
        return group;
    }

    /// <summary>The configuration's answer; without a configuration every pair collides, and that is logged each time.</summary>
    public static bool CollisionEnabled(int layerA, int layerB)
    {
        var config = DPhysicsSystem.Config;
        if (config is null)
        {
            LockstepLog.Error(MissingConfigMessage);
            return true;
        }
        return config.GetLayerCollision(layerA, layerB);
    }

    public static void Reset()
    {
        foreach (var (a, b) in _rules)
        {
            CollisionRules.RemoveGroupRule(a, b);
        }
        _rules.Clear();
        allLayer.Clear();
        layer2Group.Clear();
    }
}
