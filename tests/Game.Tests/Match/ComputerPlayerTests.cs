/*
 * Calls an NPCController's set-up, navigation and decision methods directly on characters that
 * PlayStage has put in a match, and compares the fields, tree flags and paths they leave. A test
 * typically places characters, steps the stage where new places or path requests have to take
 * effect, then asks the controller. The guide service and the random source are shared beyond a
 * single test, so Dispose clears the guide flags, and the tests that sample draws seed the source
 * first. Calls such as StartGame, EnterFeverTime and Reset build on what the call before left, so
 * their order matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Core;
using Game.Match;
using Game.Match.Character;
using Game.Meta;

namespace Game.Tests.Match;

// The computer player's own rules in a running match: difficulty, kick-off, tree groups, paths, aims,
// attacks and queries. The team-mate (seat 2) is the player under test unless said otherwise.
public sealed class ComputerPlayerTests : IDisposable
{
    private readonly PlayStage _stage = new();

    public void Dispose()
    {
        // The guide service is a singleton that outlives the stage. A flag left on would give the
        // computer players of a later test a charge that never completes.
        GameGuideService.Instance.attackGuide = GameGuideService.Instance.skillGuide = false;
        _stage.Dispose();
    }

    private static GameManager Manager => PlayStage.Manager;
    private NPCController Mate => (NPCController)_stage.Mate;
    private NPCController Opponent => (NPCController)_stage.Opponent;

    /// <summary>
    /// The attack share is drawn first, then the strength share, and speed takes the rest. With 85,
    /// 95 and 270, an attack of 85 leaves 185, so strength must lie in 90 to 94 for speed to stay
    /// within 91 to 95.
    /// </summary>
    [Theory]
    [InlineData(85, 95, 270)]
    [InlineData(95, 105, 300)]
    public void SetAiData_splits_the_sum_with_each_share_in_its_bounds(int min, int max, int sum)
    {
        SharedRandom.Seed(11);
        var attacks = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            Mate.SetAiData(min, max, sum);
            int a = Percent(Mate.attackPercent), b = Percent(Mate.strengthPercent), c = Percent(Mate.speedPercent);
            var rest = sum - a;
            Assert.InRange(a, min, max - 1);
            Assert.InRange(b, Math.Max(min, rest - max), Math.Min(rest - min, max) - 1);
            Assert.Equal(sum, a + b + c);
            attacks.Add(a);
        }
        // The upper bound is left out of the draw, so 85 to 95 has ten possible attack values, and
        // the 400 draws must hit all of them.
        Assert.Equal(max - min, attacks.Count);

        // With aiMove off the speed share is zero, so the three shares no longer make up the sum.
        Manager.aiMove = false;
        Mate.SetAiData(min, max, sum);
        Assert.Equal(0f, Mate.speedPercent);
    }

    /// <summary>
    /// Rounds before the cast, since a share stored slightly under a whole percent would otherwise
    /// lose one and break the sum.
    /// </summary>
    private static int Percent(float share) => (int)MathF.Round(share * 100f);

    /// <summary>
    /// The factor multiplies the four times, while the charge delay is added: Easy charges 0.15 s
    /// later and Expert not at all later.
    /// </summary>
    [Theory]
    [InlineData(AILevel.Easy, 1.3f, 0.15f)]
    [InlineData(AILevel.Middle, 1.2f, 0.10f)]
    [InlineData(AILevel.Difficult, 1.1f, 0.05f)]
    [InlineData(AILevel.Expert, 1.0f, 0f)]
    public void An_easier_level_attacks_slower_stuns_longer_and_charges_later(AILevel level, float factor, float laterCharge)
    {
        var data = GameData.Instance;
        // The four times are also put back to GameData's plain values, so the level's factor is
        // measured from a known base.
        Mate.aiLevel = level;
        (Mate.shortAttackDelay, Mate.hardAttackDelay, Mate.shortVertigoTime, Mate.longVertigoTime) =
            (data.attackDelay, data.hardAttackDelay, data.shortVertigoTime, data.longVertigoTime);
        Mate.SetAILevelData();
        Assert.Equal(
            (data.attackDelay * factor, data.hardAttackDelay * factor, data.shortVertigoTime * factor, data.longVertigoTime * factor),
            (Mate.shortAttackDelay, Mate.hardAttackDelay, Mate.shortVertigoTime, Mate.longVertigoTime));
        // Strength follows the share drawn by SetAiData, not the level's factor.
        Assert.Equal(data.strength * Mate.strengthPercent, Mate.strength);

        Mate.StartGame();
        // The charge time is read after StartGame, which is also where a trial replaces it with
        // NeverCharge.
        Assert.Equal(data.storageTime + data.aiStrengthTime + laterCharge, Mate.storageTime, 4);
    }

    /// <summary>
    /// Either guide flag alone must give the endless charge; the zero speeds come from enemyMove,
    /// which is off in both rows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Kick_off_switches_speeds_off_without_enemyMove_and_in_a_trial_the_charge_never_completes(bool chargeTrial)
    {
        Manager.enemyMove = false;
        if (chargeTrial)
            GameGuideService.Instance.attackGuide = true;
        else
            GameGuideService.Instance.skillGuide = true;
        Mate.StartGame();
        Assert.Equal((0f, 0f, 0f), (Mate.normalSpeed, Mate.holdBallSpeed, Mate.storageAddSpeed));
        Assert.Equal(NPCController.NeverCharge, Mate.storageTime);
        Mate.Move(Vector3.UnitX);
        Assert.Equal(Vector3.Zero, Mate.rig.Velocity);
    }

    /// <summary>
    /// One digit for each tree, in list order. Together the tests show the first as the one for
    /// ordinary play, the second as the one for fever time, and the third as running beside either
    /// of them.
    /// </summary>
    private static string Enabled(NPCController npc) => string.Concat(npc.behaviorTrees.Select(t => t.Enabled ? "1" : "0"));

    [Fact]
    public void Trees_switch_by_group_and_kick_off_picks_the_tree_by_the_team_mate()
    {
        Assert.Equal("000", Enabled(Mate));
        Mate.StartGame();
        Assert.Equal("101", Enabled(Mate));
        // The asset path carries a file extension and the constants do not, so it is cut off
        // before comparing. The mate's partner is the human, which gives it the player-team tree.
        Assert.Equal(NPCController.PlayerTeamTree, Path.ChangeExtension(Mate.behaviorTrees[0].ExternalBehaviour!.AssetPath, null));
        Opponent.StartGame();
        Assert.Equal(NPCController.ComputerTeamTree, Path.ChangeExtension(Opponent.behaviorTrees[0].ExternalBehaviour!.AssetPath, null));

        Mate.EnterFeverTime(true);
        Assert.Equal("011", Enabled(Mate));
        Mate.EnterFeverTime(false);
        Assert.Equal("101", Enabled(Mate));
        // Only the first tree stops here. Reset(false) then leaves the trees as they are, while
        // Reset(true) switches all three off.
        Mate.StopMoveTree();
        Assert.Equal("001", Enabled(Mate));
        Mate.Reset(false);
        Assert.Equal("001", Enabled(Mate));
        Mate.Reset(true);
        Assert.Equal("000", Enabled(Mate));
        // The trees are started again first, so that "000" after ShowResult is its own doing and
        // not left over from Reset.
        Mate.StartGame();
        Mate.ShowResult(true);
        Assert.Equal(("000", true), (Enabled(Mate), Mate.stopMove));
    }

    [Fact]
    public void A_fever_kick_off_plays_the_fever_trees_at_the_centre_goal_though_the_state_reads_playing()
    {
        // StartGame goes by this flag and not by gameState, which still reads Playing at a fever
        // kick-off.
        Manager.enterFeverTime = true;
        Assert.Equal(GameState.Playing, Manager.gameState);
        Mate.StartGame();
        Opponent.StartGame();
        Assert.Equal(("011", "011"), (Enabled(Mate), Enabled(Opponent)));
        Assert.Same(Manager.centerDoor, Mate.shootDoor);
        Assert.Same(Manager.centerDoor, Opponent.shootDoor);

        Manager.enterFeverTime = false;
        Mate.StartGame();
        // The goal is picked anew at each kick-off, so the centre goal does not stay behind once
        // the flag is off.
        Assert.Same(Manager.blueDoor, Mate.shootDoor);
        Assert.Equal("101", Enabled(Mate));
    }

    [Fact]
    public void A_moving_target_is_planned_every_second_a_point_once_per_OpenNav_and_an_error_path_is_ignored()
    {
        PlayStage.Place(Mate, 0f, 0f);
        var requests = 0;
        Mate.OpenNav();
        for (var frame = 0; frame < 150; frame++)
        {
            _stage.Step();
            Mate.AoteMove(Manager.ballTran);
            // The timer stands at zero in a frame that has just asked for a plan, so counting
            // zeros counts requests: three in the 150 frames.
            if (Mate.refreshTimer == 0f)
                requests++;
        }
        Assert.Equal(3, requests);
        Assert.False(Mate.stopMove);

        Mate.OpenNav();
        Mate.AoteMove(new Vector3(10f, 0f, 10f));
        _stage.Step();
        // This second point is ignored, as the first has already been planned since OpenNav. The
        // path still ends at (10, 0, 10) until OpenNav is called again.
        Mate.AoteMove(new Vector3(-10f, 0f, -10f));
        _stage.Step();
        Assert.Equal(new Vector3(10f, 0f, 10f), Mate.path!.Waypoints[^1]);
        Mate.OpenNav();
        Mate.AoteMove(new Vector3(-10f, 0f, -10f));
        _stage.Step();
        Assert.Equal(new Vector3(-10f, 0f, -10f), Mate.path!.Waypoints[^1]);

        // An error path must neither replace nor clear the path in use, so the very same object is
        // expected afterwards.
        var kept = Mate.path;
        Mate.OnPathComplete(new NavPath { IsError = true });
        Assert.Same(kept, Mate.path);
    }

    [Fact]
    public void Paths_over_the_pitch_go_round_the_bushes_and_stay_inside_the_walls()
    {
        var bush = new Vector3(-14f, 0f, -22f);
        var path = new NavPath();
        // The straight line between these two points runs through the middle of the bush, so a
        // path that did not bend would fail the distance check.
        Navigation.Current.FindPath(bush + new Vector3(0f, 0f, -6f), bush + new Vector3(0f, 0f, 6f), path);
        Assert.True(path.IsComplete);
        for (var i = 1; i < path.Waypoints.Count; i++)
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                // Points are sampled along each leg, because two waypoints clear of the bush can
                // still have a leg that cuts through it.
                var at = Vector3.Lerp(path.Waypoints[i - 1], path.Waypoints[i], t);
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(bush.X, bush.Z)) > 1.5f, $"the path crosses the bush at {at}");
            }

        // The target lies beyond the wall. The search reports an incomplete path but still fills
        // in waypoints, the last of them on the near side, between x = 20 and 28.
        Navigation.Current.FindPath(Vector3.Zero, new Vector3(40f, 0f, 0f), path);
        Assert.False(path.IsComplete);
        Assert.InRange(path.Waypoints[^1].X, 20f, 28f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void At_the_end_of_a_path_to_a_point_the_character_stops_and_toward_a_mover_it_keeps_its_speed(bool toPoint, float speedAfter)
    {
        PlayStage.Place(Mate, 0f, 0f);
        Mate.playerState = PlayerState.Run;
        Mate.OpenNav();
        // This and the zero timer stand for a plan just made, so that AoteMove follows the path
        // built below and does not ask for another.
        Mate.getSurePath = true;
        Mate.refreshTimer = 0f;
        var done = new NavPath();
        // Both waypoints are where the character already stands, so the end of the path is reached
        // without any movement.
        done.Waypoints.AddRange([Mate.Transform.Position, Mate.Transform.Position]);
        Mate.OnPathComplete(done);

        // Picks the overload: a fixed point or the ball's transform as a moving target.
        void Step()
        {
            if (toPoint)
                Mate.AoteMove(Vector3.Zero);
            else
                Mate.AoteMove(Manager.ballTran);
        }

        Step();
        // The speed is given between the two calls and no frame is stepped, so what is left of it
        // is the last call's doing: 0 for a point, 5 for a mover.
        Mate.rig.Velocity = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal((true, null), (Mate.stopMove, Mate.path));
        Assert.Equal(speedAfter, Mate.rig.Velocity.Length(), 3);
    }

    /// <summary>
    /// The shift on x is the same for both teams, but the turn changes sign because they shoot in
    /// opposite directions. From x = -15 both aim 10 to the left on x; Blue then turns by a
    /// positive angle and Red by a negative one.
    /// </summary>
    public static TheoryData<float, bool, bool, float, int> Aims() => new()
    {
        // x, Red, fever time, aim point shift on x, sign of the turn (0: either way within the middle angle)
        { -15f, false, false, -10f, 1 },
        { -15f, true, false, -10f, -1 },
        { 15f, false, false, 10f, -1 },
        { 15f, true, false, 10f, 1 },
        { 5f, false, false, 0f, 0 },
        { -15f, false, true, 0f, 0 },
        { 15f, true, true, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void A_shot_at_goal_aims_past_the_far_post_from_a_wing_and_about_the_goal_from_the_middle_or_in_fever_time(
        float x, bool red, bool fever, float shift, int sign)
    {
        var npc = red ? Opponent : Mate;
        PlayStage.Place(npc, x, 0f);
        if (fever)
            Manager.gameState = GameState.FeverTime;
        var table = AILevelData.Instance;
        // The level's table gives one angle for the middle and one for the wings; fever time uses
        // the middle one even from x = 15.
        var spread = sign == 0 ? table.GetMidleAngle((int)npc.aiLevel) : table.GetSideAngle((int)npc.aiLevel);
        var toAim = npc.shootDoor.Position + new Vector3(shift, 0f, 0f) - npc.Transform.Position;
        SharedRandom.Seed(5);
        // DeltaAngle takes the shorter way round. Near a yaw of 180 a plain difference could jump
        // by 360 degrees.
        var turns = Enumerable.Range(0, 200).Select(_ => MathEx.DeltaAngle(Yaw(toAim), Yaw(npc.GetShootToDoorDir()))).ToList();

        var (lo, hi) = sign switch { 1 => (0f, spread), -1 => (-spread, 0f), _ => (-spread, spread) };
        Assert.All(turns, t => Assert.InRange(t, lo - 1e-3f, hi + 1e-3f));
        // The range check alone would also pass a shot that never varied, so the 200 draws must
        // cover over 80% of the angle.
        Assert.True(turns.Max() - turns.Min() > (hi - lo) * 0.8f, "the draws do not spread over the angle");
        Assert.Equal(1f, npc.GetShootToDoorDir().Length(), 4);
    }

    /// <summary>
    /// The bearing on the ground in degrees: 0 along +z and 90 along +x. Height plays no part.
    /// </summary>
    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * MathEx.Rad2Deg;

    [Fact]
    public void The_queries_measure_squared_and_answer_for_a_missing_team_mate_or_holder()
    {
        var human = _stage.Human;
        PlayStage.Place(Mate, 0f, 0f);
        PlayStage.Place(human, 3f, 4f);
        PlayStage.Place(_stage.Opponent, 10f, 0f);
        PlayStage.Place(_stage.SecondOpponent, 6f, 9f);
        Manager.ballTran.Position = new Vector3(6f, 1f, 8f);
        _stage.Step();
        // The ball is read back after the step, as the frame may have moved it from where it was
        // put.
        var ball = Manager.ballTran.Position;

        // The human stands at (3, 4) from the mate, so the squared distance is 9 + 16 = 25.
        Assert.Equal(25f, Mate.CheckTeamateDis(), 3);
        Assert.Equal(Vector3.DistanceSquared(Mate.Transform.Position, ball), Mate.CheskBallDistance(), 3);
        Assert.Equal(Vector3.DistanceSquared(human.Transform.Position, ball), Mate.CheskTeammateBallDistance(), 3);
        // The distance to the own goal is the exception: it is plain, not squared, and runs along
        // z only.
        Assert.Equal(MathF.Abs(Mate.teamDoor.Position.Z), Mate.CheckTeamDoorDis(), 3);
        // With nobody holding the ball the distance is infinite, so a test for being near enough
        // fails by itself.
        Assert.True(float.IsPositiveInfinity(Mate.CheckHoldBallPlayerDistance()));
        Assert.False(Mate.NearBallThanTeammage());
        // Both enemies are nearer the human than the mate: squared, 65 against 100 for the first
        // and 34 against 117 for the second.
        Assert.True(Mate.CheckAllEnemyNearTeammate());
        Assert.True(Mate.CheckTeammateNearEnemy());

        // The enemy nearest the ball, if in play with strength left; the first enemy when none is.
        Assert.Same(_stage.SecondOpponent, Mate.GetNearBallEnemy());
        _stage.SecondOpponent.playerState = PlayerState.Ready;
        _stage.Opponent.playerState = PlayerState.Ready;
        Assert.Same(Mate.enemyList[0], Mate.GetNearBallEnemy());

        Manager.getBallPlayer = human;
        Assert.Equal((true, true, 25f), (Mate.BallInTeam(), Mate.HasTeamBall(), Mate.CheckHoldBallPlayerDistance()));
        Manager.getBallPlayer = Mate;
        // BallInTeam counts the mate's own hold, while HasTeamBall is true only when the team-mate
        // has the ball.
        Assert.Equal((true, false), (Mate.BallInTeam(), Mate.HasTeamBall()));
        Manager.getBallPlayer = _stage.Opponent;
        Assert.Equal((false, false), (Mate.BallInTeam(), Mate.HasTeamBall()));
        // The holder stays at z = -30 and only the mate moves: from z = -40 the defence applies,
        // from z = 0 it does not.
        PlayStage.Place(_stage.Opponent, 0f, -30f);
        PlayStage.Place(Mate, 0f, -40f);
        Assert.True(Mate.CheckUseBombDefense());
        PlayStage.Place(Mate, 0f, 0f);
        Assert.False(Mate.CheckUseBombDefense());

        Mate.teammate = null;
        // Without a team-mate this query gives a fixed constant, whereas the team-mate's distance
        // to the ball is infinite, which makes the mate the nearer one.
        Assert.Equal(NPCController.NoTeammateDistance, Mate.CheckTeamateDis());
        Assert.True(float.IsPositiveInfinity(Mate.CheskTeammateBallDistance()));
        Assert.Equal((true, false, false), (Mate.NearBallThanTeammage(), Mate.CheckAllEnemyNearTeammate(), Mate.CheckTeammateNearEnemy()));
        Assert.Equal((false, false), (Mate.MoveToNearTeammateEnemy(), Mate.ShootToTeammate()));
        Manager.getBallPlayer = null;
        Assert.False(Mate.MoveToHoldBallPlayer());
        Assert.False(Mate.CheckUseBombDefense());
    }

    [Fact]
    public void The_attack_decision_looks_ahead_for_an_enemy_with_strength_left_and_waits_out_the_cool_down()
    {
        PlayStage.Place(Mate, 0f, 0f);
        PlayStage.Place(_stage.Opponent, 0f, 2f);
        _stage.Step();
        Assert.True(Mate.CheckCanAttack());
        Assert.True(Mate.CheckHasEnemyInForward());
        // The check also has a side effect: it keeps the enemy it found in avoidEnemy.
        Assert.Same(_stage.Opponent.Transform, Mate.avoidEnemy);
        Assert.False(Mate.CheckHasEnemyInBack());
        // Only the mate turns; the opponent, 2 units along +z, is now behind it. Having an enemy
        // at the back is not enough to attack.
        Mate.Transform.Rotation = MathEx.Euler(0f, 180f, 0f);
        Assert.Equal((false, true, true), (Mate.CheckCanAttack(), Mate.CheckHasEnemyInBack(), Mate.CheckHasEnemy()));
        Assert.False(Mate.CheckTeammateHasEnemyAround());
        // The human now stands 4 units from the opponent, which is enough for an enemy to count as
        // around it.
        PlayStage.Place(_stage.Human, 0f, 6f);
        Assert.True(Mate.CheckTeammateHasEnemyAround());

        // The skill's squared use window, both ends in.
        (Mate.skillMgr.aiMinUseDis, Mate.skillMgr.aiMaxUseDis) = (4f, 9f);
        Assert.True(Mate.CheckSkillRange());
        // The opponent is 2 units away, 4 when squared. That sits on the lower end of the window 4
        // to 9, but falls below 4.5.
        Mate.skillMgr.aiMinUseDis = 4.5f;
        Assert.False(Mate.CheckSkillRange());

        Mate.playerState = PlayerState.Run;
        Mate.attackCD = 0.5f;
        // A refusal during the cool-down leaves the state alone, so the character goes on running.
        Assert.False(Mate.Steals());
        Assert.Equal(PlayerState.Run, Mate.playerState);
        Mate.attackCD = 0f;
        Assert.True(Mate.Steals());
        // A successful attack loads the cool-down with attackInterval, which is why the call right
        // after it is refused.
        Assert.Equal((PlayerState.Attack, Mate.attackInterval), (Mate.playerState, Mate.attackCD));
        Assert.False(Mate.Steals());
    }

    [Fact]
    public void A_pass_leaves_along_the_facing_and_a_shot_event_with_nothing_held_does_nothing()
    {
        PlayStage.Place(Mate, 0f, 0f, 90f);
        Mate.playerState = PlayerState.Run;
        Mate.PassBall();
        Assert.Equal(PlayerState.Shoot, Mate.playerState);
        // PassBall takes the direction from the character's facing: yaw 90 looks along +x. The
        // tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitX, Mate.shootTargetDir) < 1e-4f);
        var ball = Manager.ballTran.Position;
        // The pass has put the character in Shoot, but it holds no ball, so the event must leave
        // the ball where it lies.
        Mate.Shoot();
        Assert.Equal(ball, Manager.ballTran.Position);
    }
}
