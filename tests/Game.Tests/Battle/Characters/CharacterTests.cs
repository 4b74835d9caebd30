/*
 * Checks the rules of a hero's character component: state changes, strength and stuns, permission
 * to move, the search for enemies, team set-up, the ragdoll and two geometry helpers. A test
 * starts a world, takes a hero from it and forces the situation it needs, often through the
 * underscored fields, which bypass the setters and their side effects. It then calls one rule and
 * compares the outcome. The angle test needs no world.
 */
using FixedMath;
using Game.Battle;
using Game.Battle.Characters;
using Game.Battle.Heroes;
using Game.Core;
using Game.Lockstep;
using Game.Lockstep.Services;
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Battle.Characters;

public sealed class CharacterTests : BattleStage
{
    private static CharaComponentBase Chara(HeroEntity hero) => hero.charaComponent!;

    /// <summary>
    /// Time left decides. In a knock-back with time 1, a change to Stand is refused and the state
    /// stays BeAttack, but Vertigo breaks through; with time 0, Stand is accepted. A stun with time
    /// left refuses Ready in the same way.
    /// </summary>
    public static TheoryData<PlayerState, PlayerState, int, int, PlayerState> StateChanges => new()
    {
        // from, to, knock-back time, stun time, state afterwards
        { PlayerState.Run, PlayerState.Run, 0, 0, PlayerState.Run },
        { PlayerState.Stand, PlayerState.Attack, 0, 0, PlayerState.Attack },
        { PlayerState.BeAttack, PlayerState.Stand, 1, 0, PlayerState.BeAttack },
        { PlayerState.BeAttack, PlayerState.Vertigo, 1, 0, PlayerState.Vertigo },
        { PlayerState.BeAttack, PlayerState.Stand, 0, 0, PlayerState.Stand },
        { PlayerState.Vertigo, PlayerState.Ready, 0, 1, PlayerState.Vertigo },
        { PlayerState.Vertigo, PlayerState.Stand, 0, 0, PlayerState.Stand },
        { PlayerState.Skill, PlayerState.Run, 0, 0, PlayerState.Run },
    };

    [Theory]
    [MemberData(nameof(StateChanges))]
    public void The_state_setter_holds_knock_backs_and_stuns_while_their_time_lasts(
        PlayerState from, PlayerState to, int beAttackTime, int vertigoTime, PlayerState expected)
    {
        var chara = Chara(Heroes(NewWorld())[0]);
        // Set through the field, because the setter under test could refuse or alter the starting
        // state.
        chara._playerState = from;
        chara.beAttackTime = beAttackTime;
        chara.vertigoTime = vertigoTime;

        chara.playerState = to;

        Assert.Equal(expected, chara.playerState);
    }

    [Fact]
    public void A_knock_back_that_ends_clears_its_time_before_the_new_state()
    {
        var chara = Chara(Heroes(NewWorld())[0]);
        chara._playerState = PlayerState.BeAttack;
        // A countdown can step slightly past zero. Such a negative rest counts as ended, and the
        // setter also brings it back to zero so that no stale time remains.
        chara.beAttackTime = FixedPoint.FromRaw(-5);

        chara.playerState = PlayerState.Run;

        Assert.Equal((PlayerState.Run, FixedPoint.Zero), (chara.playerState, chara.beAttackTime));
    }

    [Theory]
    [InlineData(GameState.Playing, 3)]
    [InlineData(GameState.FeverTime, 10)]
    public void No_strength_left_stuns_for_the_short_time_or_in_fever_time_the_long_one(GameState state, int tuningSeconds)
    {
        var world = NewWorld();
        world.GameState = state;
        var chara = Chara(Heroes(world)[0]);
        var raised = new List<FixedPoint>();
        chara.PlayerStrengthChange += raised.Add;
        // The stun times carry a common factor over the tuning seconds. Dividing the short time by
        // its 3 seconds recovers that factor, so the fever stun is expected at 10 times it.
        var multiplier = chara.shortVertigoTime / 3;

        chara.strength = -2;

        Assert.Equal(PlayerState.Vertigo, chara.playerState);
        Assert.Equal(tuningSeconds * multiplier, chara.vertigoTime);
        // Strength -2 is clamped before listeners hear of it: they get one call, with zero.
        Assert.Equal([FixedPoint.Zero], raised);
        // Strength comes back, the stun holds while its time lasts.
        chara.VertigoEnd();
        Assert.Equal((chara.totalStrength, PlayerState.Vertigo), (chara.strength, chara.playerState));
    }

    /// <summary>
    /// Raw 1288490240 is 0.3f times 2^32, so the first row stands exactly on the height bound and
    /// may move, while the second is one raw step above and may not. Attack allows moving unless
    /// the hero slides, and Skill allows it with skill 5 but not with 6.
    /// </summary>
    public static TheoryData<PlayerState, bool, int, long, bool> Moves => new()
    {
        // state, sliding, skill id, body height raw, may move
        { PlayerState.Stand, false, 0, 1288490240, true },
        { PlayerState.Run, false, 0, 1288490241, false },
        { PlayerState.Ready, false, 0, 0, false },
        { PlayerState.Attack, false, 0, 0, true },
        { PlayerState.Attack, true, 0, 0, false },
        { PlayerState.Skill, false, 5, 0, true },
        { PlayerState.Skill, false, 6, 0, false },
        { PlayerState.Shoot, false, 0, 0, false },
        { PlayerState.Vertigo, false, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void CanMove_takes_the_moving_states_up_to_the_height_bound(PlayerState state, bool sliding, int skillId, long heightRaw, bool expected)
    {
        var hero = Heroes(NewWorld())[0];
        var chara = Chara(hero);
        chara._playerState = state;
        chara.isSlide = sliding;
        chara.skillMgr!.skillId = skillId;
        // The height comes from the physics body, so the body is placed rather than the entity's
        // transform.
        hero.ColliderEntity!.Position = new FixedVector3(0, FixedPoint.FromRaw(heightRaw), 0);

        Assert.Equal(expected, chara.CanMove());
    }

    [Fact]
    public void Nearest_enemy_keeps_the_first_on_a_tie_and_a_spent_nearest_enemy_gives_999()
    {
        // Teams alternate, so the first hero's enemies are p1 and p3, in roster order.
        var heroes = Heroes(NewWorld(new MatchInfo_Msg
        {
            localPlayerId = "p0",
            playerList = [Entry("p0", 0), Entry("p1", 1), Entry("p2", 0), Entry("p3", 1)],
        }));
        var chara = Chara(heroes[0]);
        var (near, far) = (chara.enemyList[0], chara.enemyList[1]);
        // Both enemies end up 4 away, one along X and one along Z, so the order in the list is
        // what decides.
        near.ColliderEntity!.Position = heroes[0].ColliderPos + new FixedVector3(4, 0, 0);
        far.ColliderEntity!.Position = heroes[0].ColliderPos + new FixedVector3(0, 0, -4);

        Assert.Same(near, chara.GetNearEnemy());
        Assert.Equal((FixedPoint)4, chara.CheckNearEnemyDis());

        // The nearest enemy is picked before its strength is looked at. Once it is spent the
        // answer is NoDistance; the other enemy, also 4 away, is not taken in its place.
        near.charaComponent!._strstrength = FixedPoint.Zero;
        Assert.Equal(CharaComponentBase.NoDistance, chara.CheckNearEnemyDis());

        chara.enemyList = [];
        Assert.Null(chara.GetNearEnemy());
        Assert.Equal(CharaComponentBase.NoDistance, chara.CheckNearEnemyDis());
    }

    [Fact]
    public void Teams_join_their_lists_and_a_third_team_faces_the_red_list_and_attacks_the_red_goal()
    {
        var world = NewWorld(new MatchInfo_Msg
        {
            localPlayerId = "p0",
            playerList = [Entry("p0", 0), Entry("p1", 1), Entry("p2", 2)],
        });
        var heroes = Heroes(world);
        var system = world.GetSystem<HeroSystem>()!;

        Assert.Equal([heroes[0]], system.blueTeam);
        Assert.Equal([heroes[1]], system.redTeam);
        // The third team is on neither list. Its enemies are the red team, yet it shoots at the
        // same goal as red and defends the goal blue shoots at.
        Assert.Same(system.redTeam, Chara(heroes[2]).enemyList);
        Assert.Same(system.blueTeam, Chara(heroes[1]).enemyList);
        Assert.Equal(Chara(heroes[1]).shootDoorPos, Chara(heroes[2]).shootDoorPos);
        Assert.Equal(Chara(heroes[0]).shootDoorPos, Chara(heroes[2]).teamDoorPos);
        Assert.NotEqual(Chara(heroes[0]).shootDoorPos, Chara(heroes[1]).shootDoorPos);
    }

    [Fact]
    public void The_ragdoll_switches_every_muscle_but_the_twelfth()
    {
        var chara = Chara(Heroes(NewWorld())[0]);
        var puppet = chara.puppet!;
        // Starting at 0.5 shows which weights are written: index 11 keeps 0.5, while the other 13
        // go to 0 and then to 1.
        puppet.muscleWeights = Enumerable.Repeat(0.5f, 14).ToArray();

        chara.ClosePuppet();
        Assert.Equal((0f, 0.5f, 13), (puppet.mappingWeight, puppet.muscleWeights[11], puppet.muscleWeights.Count(w => w == 0f)));
        chara.OpenPuppet();
        Assert.Equal((1f, 0.5f, 13), (puppet.mappingWeight, puppet.muscleWeights[11], puppet.muscleWeights.Count(w => w == 1f)));
    }

    /// <summary>
    /// The rows separate the offset from the plain coordinate. With offset -1 and the hero at 3,
    /// the target's x is 2: positive, yet on the left. An offset of 0 counts as right.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(-1, 5)]
    [InlineData(3, 0)]
    public void IsInRight_takes_the_targets_offset_from_the_hero(int offsetX, int heroX)
    {
        var hero = Heroes(NewWorld())[0];
        var chara = Chara(hero);
        hero.ColliderEntity!.Position = new FixedVector3(heroX, 0, 0);
        var target = new FixedVector3(heroX + offsetX, 0, 5);

        // Facing +Z, right is +X: the offset decides, wherever the hero stands.
        Assert.Equal(offsetX >= 0, chara.IsInRight(target));
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 0, 0, -1, 0, 0, 180)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    [InlineData(1, 0, 1, 1, 0, 1, 0)]
    public void GetAngle_is_the_unsigned_angle_in_degrees_and_0_for_a_zero_vector(int ax, int ay, int az, int bx, int by, int bz, int degrees)
    {
        var angle = CharaComponentBase.GetAngle(new FixedVector3(ax, ay, az), new FixedVector3(bx, by, bz));

        // The tolerance of 4096 raw steps is about a millionth of a degree, room for rounding in
        // the fixed-point trigonometry.
        Assert.InRange(angle.RV, ((FixedPoint)degrees).RV - 4096, ((FixedPoint)degrees).RV + 4096);
    }

    private static PlayerMatchInfo_Msg Entry(string id, int team) => new() { id = id, teamId = team, isRobot = true };
}
