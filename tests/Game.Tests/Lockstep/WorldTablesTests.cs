using Engine.Core;
using FixedPhysics.Collision;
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
    public void A_collision_rule_set_before_is_gone_after(string start, Action begin)
    {
        _ = new HeadlessHost();
        var (a, b) = (new CollisionGroup(), new CollisionGroup());
        CollisionRules.SetGroupRule(a, b, CollisionRule.NoBroadPhase);

        begin();

        Assert.True(CollisionRules.GetGroupRule(a, b) == CollisionRule.Defer, $"the rule outlived {start}");
    }
}
