/*
 * Tests how heroes are created from a roster and how they react to input, dump and snapshot.
 * HeroSystem creates them in roster order and passes each input record to the hero with that
 * player index; the hero turns it into a ground velocity on its physics body and a facing on its
 * transform. Body orientation and facing are separate values, and several tests depend on that.
 * The predicted shadow hero follows different rules and has its own test.
 */
using System.Text;
using FixedMath;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Battle.Views;
using Game.Lockstep;

namespace Game.Tests.Battle;

public sealed class HeroTests : BattleStage
{
    // The facing is computed in fixed point: each component within a few raw units of the exact rotation.
    private const long FacingTolerance = 4;

    [Fact]
    public void Heroes_start_at_the_four_corners_in_roster_order_and_a_fifth_at_the_fallback()
    {
        var world = NewWorld(Roster(false, false, false, false, false));
        var heroes = Heroes(world);

        Assert.Equal(
            [new(3, 5, 3), new(-3, 5, 3), new(-3, 5, -3), new(3, 5, -3), new FixedVector3(3, 3, 3)],
            heroes.Select(h => h.transformComp!.pos));
        Assert.Equal([0, 1, 2, 3, 4], heroes.Select(h => h.indexId));
        Assert.All(heroes, h => Assert.Equal(FixedQuaternion.Identity, h.transformComp!.rotate));
        // The body sits its centre offset above the entity's position.
        Assert.Equal(new FixedVector3(3, 6, 3), heroes[0].ColliderPos);
        Assert.Equal(["p0", "p1", "p2", "p3", "p4"], world.GetSystem<HeroSystem>()!.heroIds);
        Assert.Equal("p0", heroes[0].viewEntity!.GameObject.Name);
        Assert.IsType<HeroViewEntity>(heroes[0].viewEntity);
    }

    /// <summary>
    /// With robots at 1 and 2, player 0 is the first human and so the main player, yet "p2" is
    /// local although it is a robot. With robots only, the main index is -1, and an unknown local
    /// id falls back to hero 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, true, false }, "p2", 0, 2)]
    [InlineData(new[] { true, true, false, false }, "p3", 2, 3)]
    [InlineData(new[] { true, true, true, true }, "p1", -1, 1)]
    [InlineData(new[] { false, false, false, false }, "nobody", 0, 0)]
    public void First_human_becomes_the_main_player_and_the_reported_id_the_local_hero(bool[] robots, string localId, int mainIndex, int localIndex)
    {
        var world = NewWorld(Roster(robots), localId);
        var heroes = world.GetSystem<HeroSystem>()!;

        Assert.Equal(mainIndex, world.MainPlayerIndex);
        Assert.Equal(localIndex, heroes.localPlayerIndex);
        Assert.True(heroes.IsLocalPlayer(localIndex));
        Assert.True(Heroes(world)[localIndex].IsLocalPlayer);
        Assert.Equal(robots, Heroes(world).Select(h => h.IsRobot));
        // The id kept by the system is the one in the match info, not the one the world was given.
        Assert.Equal("local", heroes.localPlayerId);
    }

    /// <summary>
    /// Held input runs at 45 units per second, so 0.5 and -0.75 give 22.5 and -33.75. Without
    /// holding the ground speed is zero, but the hero still turns. The angle is atan2(x, z), so +z
    /// is 0 degrees and +x is 90.
    /// </summary>
    public static TheoryData<double, double, bool, double, double, double> Inputs => new()
    {
        // direction x, z; held; expected velocity x, z; expected facing angle about +y in degrees
        { 0, -1, true, 0, -45, 180 },
        { 0, -1, false, 0, 0, 180 },
        { 1, 0, true, 45, 0, 90 },
        { -1, 0, false, 0, 0, -90 },
        { 0.5, -0.75, true, 22.5, -33.75, 146.3099325 },
        { 0, 1, true, 0, 45, 0 },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Input_sets_the_ground_velocity_keeps_the_vertical_one_and_turns_only_the_facing(
        double x, double z, bool held, double vx, double vz, double degrees)
    {
        var world = NewWorld();
        Settle(world, 2);
        var hero = Heroes(world)[1];
        var body = hero.ColliderEntity!;
        // All three components start non-zero, so the test shows that x and z are overwritten and
        // the fall speed of -2.5 is kept.
        body.LinearVelocity = new FixedVector3(F(7), F(-2.5), F(-3));
        var bodyOrientation = body.Orientation;

        world.GetSystem<HeroSystem>()!.ExecuteCommand([Input(1, Dir(x, z), held)]);

        Assert.Equal(new FixedVector3(F(vx), F(-2.5), F(vz)), body.LinearVelocity);
        // A quaternion holds half the angle, hence 360 instead of 180 in the conversion to
        // radians: 180 degrees gives (0, 1, 0, 0).
        var half = degrees * Math.PI / 360;
        AssertNear(new FixedQuaternion(0, F(Math.Sin(half)), 0, F(Math.Cos(half))), hero.transformComp!.rotate);
        Assert.Equal(bodyOrientation, body.Orientation);
    }

    [Fact]
    public void A_zero_direction_keeps_the_facing_and_a_missing_record_changes_nothing()
    {
        var world = NewWorld();
        var hero = Heroes(world)[0];
        var system = world.GetSystem<HeroSystem>()!;
        // Turning to +x first gives a facing other than the identity, so a reset would be noticed.
        system.ExecuteCommand([Input(0, Dir(1, 0), true)]);
        var facing = hero.transformComp!.rotate;
        var velocity = hero.ColliderEntity!.LinearVelocity;

        hero.ExecuteCommand(null);
        Assert.Equal(velocity, hero.ColliderEntity.LinearVelocity);
        // A held stick with no direction stops the hero, but there is no direction to turn
        // towards, so the old facing stays.
        system.ExecuteCommand([Input(0, Dir(0, 0), true)]);

        Assert.Equal(facing, hero.transformComp.rotate);
        Assert.Equal(FixedPoint.Zero, hero.ColliderEntity.LinearVelocity.x);
    }

    /// <summary>
    /// Four heroes have indices 0 to 3, so 4 is the first one past the end and -1 the first below.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    [InlineData(-1)]
    public void Input_of_a_player_index_without_a_hero_is_skipped(int playerIndex)
    {
        var world = NewWorld();
        var before = Heroes(world).Select(h => (h.ColliderEntity!.LinearVelocity, h.transformComp!.rotate)).ToArray();

        world.GetSystem<HeroSystem>()!.ExecuteCommand([Input(playerIndex, Dir(1, 0), true), new PlayerInput_Msg()]);
        world.GetSystem<HeroSystem>()!.ExecuteCommand(null);

        Assert.Equal(before, Heroes(world).Select(h => (h.ColliderEntity!.LinearVelocity, h.transformComp!.rotate)));
    }

    [Fact]
    public void Hero_system_dumps_the_roster_at_tick_zero_only()
    {
        var world = NewWorld(Roster(false, true));
        var system = world.GetSystem<HeroSystem>()!;
        var sb = new StringBuilder();

        // The prefix argument must not show up in the output, which starts its lines with a tab of
        // its own.
        system.DumpStr(sb, "ignored", 0);
        Assert.Equal(
            "\tlocalId:local\n" +
            "\tid:p0 isRobot:False teamId:1\n" +
            "\tid:p1 isRobot:True teamId:2\n",
            sb.ToString());

        sb.Clear();
        system.DumpStr(sb, "", 1);
        Assert.Empty(sb.ToString());
    }

    [Fact]
    public void Hero_snapshot_reads_back_into_a_bare_hero_with_the_same_bytes_and_term()
    {
        var world = NewWorld();
        Settle(world, 10);
        var hero = Heroes(world)[2];
        var writer = new Serializer();
        hero.WriteBackup(writer);

        // The copy gets a world but no view and no physics body, so reading and writing a snapshot
        // must work on the stored values alone.
        var copy = new HeroEntity { mWorld = world };
        copy.ReadBackup(new Deserializer(writer.Data, 0, writer.Length));
        var again = new Serializer();
        copy.WriteBackup(again);

        Assert.Equal(188, writer.Length);
        Assert.Equal(writer.Data.AsSpan(0, writer.Length).ToArray(), again.Data.AsSpan(0, again.Length).ToArray());
        // GetHash advances its index, so both heroes need their own, starting from the same value.
        int i = 0, j = 0;
        Assert.Equal(hero.GetHash(ref i), copy.GetHash(ref j));
        // The flag must be off after reading back alone, as this hero never went through
        // CreateEntity.
        Assert.False(copy.collider.rotateEnable);
    }

    [Fact]
    public void Shadow_hero_floats_without_resolving_contacts_runs_held_or_not_and_turns_only_while_held()
    {
        var world = NewWorld();
        var shadow = Entities(world).CreateEntity<HeroShadowEntity>(HeroSystem.HeroTemplate, new FixedVector3(0, 2, 0));
        var body = shadow.collider.colliderEntity!;

        Assert.Equal(FixedPhysics.Collision.CollisionRule.NoSolver, body.Collider.PersonalRule);
        Assert.Equal(FixedVector3.Zero, body.Gravity);
        // The shadow must not be counted among the real heroes.
        Assert.Equal(4, Heroes(world).Length);

        // The shadow runs at 50 even when the stick is not held, but then keeps its facing.
        shadow.ExecutePredictCommand(new PlayerInput { moveDir = Dir(1, 0), isTouchDown = false });
        Assert.Equal(new FixedVector3(50, 0, 0), body.LinearVelocity);
        Assert.Equal(FixedQuaternion.Identity, shadow.transformComp!.rotate);

        // Held input towards -z turns it by 180 degrees, which is (0, 1, 0, 0).
        shadow.ExecutePredictCommand(new PlayerInput { moveDir = Dir(0, -1), isTouchDown = true });
        Assert.Equal(new FixedVector3(0, 0, -50), body.LinearVelocity);
        AssertNear(new FixedQuaternion(0, 1, 0, 0), shadow.transformComp.rotate);
    }

    /// <summary>
    /// Ids follow the position, p0, p1 and so on, and teams alternate 1, 2, 1, 2. The local id
    /// "local" matches none of the players.
    /// </summary>
    private static MatchInfo_Msg Roster(params bool[] robots) => new()
    {
        localPlayerId = "local",
        playerList = robots.Select((robot, i) => new PlayerMatchInfo_Msg { id = "p" + i, isRobot = robot, teamId = 1 + i % 2 }).ToList(),
    };

    /// <summary>
    /// Compares component by component, so a quaternion with all signs flipped fails even though it
    /// is the same rotation.
    /// </summary>
    private static void AssertNear(FixedQuaternion expected, FixedQuaternion actual)
    {
        var pairs = new[] { (expected.X, actual.X), (expected.Y, actual.Y), (expected.Z, actual.Z), (expected.W, actual.W) };
        Assert.True(pairs.All(p => Math.Abs(p.Item1.RV - p.Item2.RV) <= FacingTolerance), $"expected {expected}, got {actual}");
    }
}
