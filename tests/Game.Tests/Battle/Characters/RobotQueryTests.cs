/*
 * Checks the computer player's side of a hero: how its behaviour trees find it, what its queries
 * answer, and how its actions turn into player input. A robot does not move its hero directly in
 * the cases shown; it writes a direction and a touch flag to the InputService, and the tests read
 * them back for player 1. Hero 1 is used throughout.
 */
using Engine.AI;
using FixedMath;
using Game.Battle;
using Game.Battle.Characters;
using Game.Battle.Heroes;
using Game.Match;
using Game.Match.Character;
using Game.Match.Tasks;

namespace Game.Tests.Battle.Characters;

public sealed class RobotQueryTests : BattleStage
{
    /// <summary>
    /// The cast throws if the hero has another kind of character component, so the roster must make
    /// this hero a robot.
    /// </summary>
    private static RobotComponent Robot(HeroEntity hero) => (RobotComponent)hero.charaComponent!;

    [Fact]
    public void A_tree_on_a_hero_view_binds_that_heros_computer_player()
    {
        var hero = Heroes(NewWorld())[1];
        var tree = hero.viewEntity!.GameObject.GetComponent<BehaviourTree>()!;

        Assert.Same(hero.charaComponent, RobotBinding.Resolver(tree.GameObject));
        // Two trees sit on the view, told apart by their group and expected in the order 0, 1.
        Assert.Equal([0, 1], hero.viewEntity.GameObject.GetComponents<BehaviourTree>().Select(t => t.Group));
    }

    [Theory]
    [InlineData(PlayerState.Ready, true)]
    [InlineData(PlayerState.Stand, true)]
    [InlineData(PlayerState.Skill, true)]
    [InlineData(PlayerState.Attack, false)]
    [InlineData(PlayerState.BeAttack, false)]
    [InlineData(PlayerState.Shoot, false)]
    [InlineData(PlayerState.Vertigo, false)]
    public void Steals_only_outside_attacks_knock_backs_shots_and_stuns(PlayerState state, bool steals)
    {
        var robot = Robot(Heroes(NewWorld())[1]);
        robot._playerState = state;

        Assert.Equal(steals, robot.Steals());
    }

    [Fact]
    public void Without_team_mate_or_ball_holder_the_queries_answer_their_fallbacks()
    {
        IRobotPlayer robot = Robot(Heroes(NewWorld())[1]);

        Assert.True(robot.NearBallThanTeammage());
        Assert.False(robot.CheckAllEnemyNearTeammate());
        Assert.False(robot.BallInTeam());
        Assert.False(robot.HasTeamBall());
        Assert.Null(robot.getBallPlayer);
        // With nobody to measure to, a distance is the large NoDistance and not zero, so a check
        // for someone being close fails as it should.
        Assert.Equal(CharaComponentBase.NoDistance, robot.CheskTeammateBallDistance());
        Assert.Equal(CharaComponentBase.NoDistance, robot.CheckHoldBallPlayerDistance());
    }

    [Fact]
    public void A_pass_aims_along_the_facing_and_a_shot_without_aim_writes_no_input()
    {
        var world = NewWorld();
        var hero = Heroes(world)[1];
        var robot = Robot(hero);
        var inputs = world.GetService<InputService>()!;
        robot._playerState = PlayerState.Stand;
        hero.transformComp!.rotate = HeroFacing.Toward(Dir(1, 0));

        // A zero aim has no direction to send, so the input must still hold its default values.
        robot.shootTargetDir = FixedVector3.Zero;
        robot.EnterShoot();
        Assert.Equal((default(FixedVector2), false), (inputs.GetPlayerInput(1).moveDir, inputs.GetPlayerInput(1).isTouchDown));

        // Back to Stand, so that the Shoot state asserted next comes from PassBall.
        robot._playerState = PlayerState.Stand;
        robot.PassBall();
        Assert.Equal(PlayerState.Shoot, robot.playerState);
        // The facing (1, 0) went through a rotation and back, hence 16 raw steps of tolerance; the
        // input below must then equal that aim exactly.
        Assert.InRange(robot.shootTargetDir.x.RV, FixedPoint.One.RV - 16, FixedPoint.One.RV + 16);
        Assert.Equal(robot.shootTargetDir.x, inputs.GetPlayerInput(1).moveDir.X);
        Assert.False(inputs.GetPlayerInput(1).isTouchDown);
    }

    [Fact]
    public void The_lunge_of_an_attack_is_an_input_along_the_facing_at_the_lunge_speed()
    {
        var world = NewWorld();
        var hero = Heroes(world)[1];
        hero.transformComp!.rotate = HeroFacing.Toward(Dir(0, -1));

        Robot(hero).CheckAttack();

        var input = world.GetService<InputService>()!.GetPlayerInput(1);
        Assert.True(input.isTouchDown);
        // The facing is (0, -1), so Y is -40/45, about -0.889: the input's length carries the
        // speed, not just the direction.
        Assert.InRange(input.moveDir.Y.RV, (-(FixedPoint)40 / 45).RV - 16, (-(FixedPoint)40 / 45).RV + 16);
    }

    [Fact]
    public void The_distance_to_the_defended_goal_runs_along_the_pitch()
    {
        var hero = Heroes(NewWorld())[1];
        var robot = Robot(hero);
        hero.ColliderEntity!.Position = new FixedVector3(4, 0, 3);

        // The hero's x of 4 would lengthen a straight-line distance; the result takes the z
        // difference alone.
        Assert.Equal(FixedPoint.Abs(3 - robot.teamDoorPos.z), robot.CheckTeamDoorDis());
    }
}
