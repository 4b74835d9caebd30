/*
 * Tests the computer player's tuning and its walk. A RobotComponent draws attack and strength
 * shares from the world's RandomService, so the tests either replay those draws on a second
 * generator with the same seed or pin the seed through Reset before calling SetAILevelData. The
 * walk is tested through whole simulated ticks, by reading the slot it writes in InputService. The
 * last test covers replay mode, where CreateHero leaves charaComponent null and the Robot helper
 * would have nothing to return.
 */
using FixedMath;
using Game.Battle;
using Game.Battle.Characters;
using Game.Battle.Heroes;
using Game.Core;
using Game.Lockstep;
using Game.Lockstep.Services;
using Game.Match.Character;

namespace Game.Tests.Battle.Characters;

public sealed class RobotTests : BattleStage
{
    private static RobotComponent Robot(HeroEntity hero) => (RobotComponent)hero.charaComponent!;

    [Fact]
    public void Every_hero_draws_its_difficulty_twice_from_the_world_generator_in_binding_order()
    {
        var world = new BattleRun.TestWorld { LocalPlayerId = "p1" }.Start();
        var random = world.GetService<RandomService>()!.random;
        // The seed has to be copied before CreateHero runs, because binding the characters
        // advances the world's generator.
        var replica = new Fix64SelfRandom(0) { randSeed = random.randSeed };

        world.GetSystem<HeroSystem>()!.CreateHero(BattleRun.ScriptedMatch.Roster());

        foreach (var hero in Heroes(world))
        {
            // Expert (the shipped offline tuning): attack in [95, 105), strength from the rest within [95, 105).
            var rest = 300 - replica.Range(95, 105);
            // The bounds keep the third share within 95 to 105 as well: an attack of 95 leaves
            // 205, so strength comes from [100, 105), while an attack of 104 leaves 196 and gives
            // [95, 101).
            var share = replica.Range(Math.Max(rest - 105, 95), Math.Min(rest - 95, 105));
            Assert.Equal((FixedPoint)10 * ((FixedPoint)share / 100), Robot(hero).strength);
        }
        // Equal seeds at the end show that creation drew exactly twice per hero and nothing else
        // used the generator.
        Assert.Equal(replica.randSeed, random.randSeed);
    }

    /// <summary>
    /// The raw multipliers are 1.3, 1.2, 1.1 and 1 as single-precision values in units of 2^-32,
    /// which is why 1.1 appears as 4724464128.
    /// </summary>
    [Theory]
    [InlineData(AILevel.Easy, 65, 74, 5583457280)]
    [InlineData(AILevel.Middle, 75, 84, 5153960960)]
    [InlineData(AILevel.Difficult, 85, 94, 4724464128)]
    [InlineData(AILevel.Expert, 95, 104, 4294967296)]
    public void A_level_sets_the_strength_share_and_lengthens_the_timings_of_easier_levels(AILevel level, int lowest, int highest, long multiplierRaw)
    {
        var robot = Robot(Heroes(NewWorld())[0]);
        var shares = new HashSet<int>();
        for (var seed = 1; seed < 200; seed++)
        {
            Reset(robot, level, (ulong)seed);
            robot.SetAILevelData();
            // Adding a half before the truncating cast rounds to the nearest whole share, so a
            // stored 0.97 that comes out as 96.9999 still counts as 97.
            shares.Add((int)(long)(robot.strengthPercent * 100 + FixedPoint.Half));
            // Reset put the base time at 3, so dividing by 3 leaves the level's multiplier alone.
            Assert.Equal(FixedPoint.FromRaw(multiplierRaw), robot.shortVertigoTime / 3);
            Assert.Equal(FixedPoint.Zero, robot.speedPercent);
        }
        Assert.InRange(shares.Min(), lowest, highest);
        Assert.InRange(shares.Max(), lowest, highest);
        Assert.True(shares.Count > 5, "the share hardly varies");
    }

    [Fact]
    public void A_level_outside_the_table_keeps_the_timings_and_stuns_the_hero()
    {
        var robot = Robot(Heroes(NewWorld())[0]);
        Reset(robot, (AILevel)5, 7);

        robot.SetAILevelData();

        Assert.Equal(((FixedPoint)1, FixedPoint.Zero, PlayerState.Vertigo), (robot.shortAttackDelay, robot.strength, robot.playerState));
    }

    [Fact]
    public void The_walk_holds_still_for_two_seconds_then_changes_direction_every_two_seconds()
    {
        var world = NewWorld();
        var inputs = world.GetService<InputService>()!;
        var seen = new List<(FixedVector2 dir, bool touch)>();
        // 130 ticks cover the 41 still ones, the 41 of the first direction (41 to 81) and the
        // start of the second at 82.
        for (var tick = 0; tick < 130; tick++)
        {
            world.Simulate(null);
            var input = inputs.GetPlayerInput(1);
            seen.Add((input.moveDir, input.isTouchDown));
        }

        Assert.All(seen, s => Assert.True(s.touch));
        // 0.05 s ticks (truncated): the step reaches 2 s on the 41st tick, whose write is still the old direction.
        Assert.All(seen.Take(41), s => Assert.Equal(default, s.dir));
        Assert.NotEqual(default, seen[41].dir);
        Assert.All(seen.Skip(41).Take(41), s => Assert.Equal(seen[41].dir, s.dir));
        Assert.NotEqual(seen[41].dir, seen[82].dir);
        Assert.All(seen, s => Assert.True(FixedPoint.Abs(s.dir.X) <= 1 && FixedPoint.Abs(s.dir.Y) <= 1));
    }

    [Fact]
    public void A_held_stick_written_after_the_walk_is_what_the_local_hero_sends()
    {
        var world = NewWorld();
        var inputs = world.GetService<InputService>()!;
        var local = world.GetSystem<HeroSystem>()!.localPlayerIndex;
        world.Simulate(null);

        // The tick has already run the walk, so this write comes last and replaces what the walk
        // left in the slot.
        inputs.HandlePlayerInput(local, Dir(0, 1), true);

        Assert.Equal((Dir(0, 1), true), (inputs.GetPlayerInput(local).moveDir, inputs.GetPlayerInput(local).isTouchDown));
    }

    [Fact]
    public void A_replayed_match_gives_heroes_no_character()
    {
        var world = new BattleRun.TestWorld { LocalPlayerId = "p1", IsReplayMode = true }.Start();
        world.GetSystem<HeroSystem>()!.CreateHero(BattleRun.ScriptedMatch.Roster());

        Assert.All(Heroes(world), h => Assert.Null(h.charaComponent));
    }

    /// <summary>
    /// Gives every timing a known base and clears the shares, so that results depend only on level
    /// and seed. The state is written to the backing field, bypassing the playerState property.
    /// </summary>
    private static void Reset(RobotComponent robot, AILevel level, ulong seed)
    {
        robot.aiLevel = level;
        robot.shortAttackDelay = 1;
        robot.hardAttackDelay = 4;
        robot.longVertigoTime = 10;
        robot.shortVertigoTime = 3;
        robot.vertigoTime = FixedPoint.Zero;
        robot.strengthPercent = FixedPoint.Zero;
        robot._playerState = PlayerState.Stand;
        robot.mWorld.GetService<RandomService>()!.random.randSeed = seed;
    }
}
