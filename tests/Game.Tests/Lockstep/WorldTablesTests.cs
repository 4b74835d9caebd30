/*
 * Checks that static collision state does not leak from one battle into the next: a rule and a
 * layer group are made, then either a new engine loop or WorldTables.Clear has to wipe both.
 */
using Engine.Core;
using FixedPhysics.Collision;
using Game.Battle.Physics;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class WorldTablesTests
{
    public static TheoryData<string, Action> Starts => new()
    {
        { "a new engine loop", () => _ = new HeadlessHost() },
        { "a new world", WorldTables.Clear },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Collision_rules_and_layer_groups_made_before_are_gone_after(string start, Action begin)
    {
        _ = new HeadlessHost();
        var (a, b) = (new CollisionGroup(), new CollisionGroup());
        CollisionRules.SetGroupRule(a, b, CollisionRule.NoBroadPhase);
        // The result is dropped; the call is here so that allLayer has an entry to lose.
        LayerCollisionMatrix.GetGroupByLayer(3);

        begin();

        Assert.True(CollisionRules.GetGroupRule(a, b) == CollisionRule.Defer, $"the rule outlived {start}");
        Assert.True(LayerCollisionMatrix.allLayer.Count == 0, $"the layer groups outlived {start}");
    }
}
