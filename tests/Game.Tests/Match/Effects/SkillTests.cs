/*
 * Casts each skill in a running match and checks its effect on the human, the opponents and the
 * ball. Ready puts the human at the origin and initialises the chosen skill, the test casts it or
 * triggers one part of it, and Step lets the match host carry it on. Cool-down, use count and
 * player state are read from SkillMgr and the character afterwards.
 */
using System.Numerics;
using Engine.Core;
using Game.Match;
using Game.Match.Character;
using Game.Match.Skills;
using Game.Meta;

namespace Game.Tests.Match.Effects;

// The six skills in a running match with the shipped skill table (skill 5: 3 s, a bomb a second,
// range 3; skill 1: range 2.5; skill 4: waves live 3 s).
public sealed class SkillTests : IDisposable
{
    private readonly PlayStage _stage = new();

    private PlayerBase Human => _stage.Human;
    private PlayerBase Opponent => _stage.Opponent;
    private SkillMgr Skill => Human.skillMgr;

    /// <summary>
    /// The guide service is a shared instance, so a skillGuide flag left on would halve the
    /// cool-downs in later tests.
    /// </summary>
    public void Dispose()
    {
        GameGuideService.Instance.skillGuide = false;
        _stage.Dispose();
    }

    private void Step(double seconds) => _stage.Match.Host.StepSeconds(seconds);

    /// <summary>
    /// Init loads the skill's values, cool-down included, so anything that influences them has to
    /// be set before this call.
    /// </summary>
    private SkillMgr Ready(int id)
    {
        PlayStage.Place(Human, 0f, 0f);
        Skill.Init(Human, id);
        return Skill;
    }

    /// <summary>
    /// At height 1 the character cannot move, and the refused cast leaves cool-down, count and
    /// state untouched. On the ground each id takes the cool-down and the count, even id 0, which
    /// only logs an error. Ids 0 and 5 leave the character in Stand; the others put it in Skill.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerState.Stand)]
    [InlineData(1, PlayerState.Skill)]
    [InlineData(2, PlayerState.Skill)]
    [InlineData(3, PlayerState.Skill)]
    [InlineData(4, PlayerState.Skill)]
    [InlineData(5, PlayerState.Stand)]
    [InlineData(6, PlayerState.Skill)]
    public void A_cast_needs_a_character_that_can_move_and_then_takes_its_common_steps(int id, PlayerState state)
    {
        var skill = Ready(id);
        Human.Transform.Position = new Vector3(0f, 1f, 0f);
        skill.UseSkill();
        Assert.Equal((0f, 0, PlayerState.Stand), (skill.skillCDTimer, skill.useSkillCount, Human.playerState));

        Human.Transform.Position = Vector3.Zero;
        skill.UseSkill();

        Assert.Equal((skill.skillCD, 1, state), (skill.skillCDTimer, skill.useSkillCount, Human.playerState));
        Assert.Equal(id == 0, _stage.Match.Log.Errors.Contains("null skill"));
    }

    /// <summary>
    /// An easy computer player with id 0 gets one use and a 20 s cool-down. The empty cast spends
    /// that use, so HasSkillCount turns false.
    /// </summary>
    [Fact]
    public void An_easy_computer_player_without_a_skill_still_counts_its_null_cast()
    {
        var computer = (NPCController)Opponent;
        computer.aiLevel = Game.Core.AILevel.Easy;
        PlayStage.Place(computer, 0f, 10f);
        computer.skillMgr.Init(computer, 0);
        Assert.Equal((0, 1, 20f), (computer.skillMgr.skillId, computer.skillMgr.maxUseSkillCount, computer.skillMgr.skillCD));

        computer.skillMgr.UseSkill();

        Assert.Contains("null skill", _stage.Match.Log.Errors);
        Assert.Equal((1, 20f, false), (computer.skillMgr.useSkillCount, computer.skillMgr.skillCDTimer, computer.skillMgr.HasSkillCount()));
    }

    /// <summary>
    /// The flag must be on before Ready, because Init is where the cool-down gets halved.
    /// </summary>
    [Fact]
    public void The_skill_try_out_halves_the_cool_down()
    {
        GameGuideService.Instance.skillGuide = true;
        Assert.Equal(SkillData.Instance.GetSkillCD(2) / 2f, Ready(2).skillCD);
    }

    /// <summary>
    /// One bomb is down at 0.1 s, three by 2.4 s (laid at about 0, 1 and 2 s), and the skill has
    /// ended by 3.1 s. The first lands 2 units from the origin towards negative z.
    /// </summary>
    [Fact]
    public void Bombs_are_laid_at_once_and_then_one_a_second_while_the_skill_lasts()
    {
        var skill = Ready(5);
        skill.UseSkill();
        Step(0.1);
        Assert.Single(skill.skillItem);
        var laid = skill.skillItem[0].Position;
        Assert.Equal((0f, -2f), (laid.X, MathF.Round(laid.Z, 3)));
        Step(2.3);
        Assert.Equal(3, skill.skillItem.Count);
        Step(0.7);
        Assert.False(skill.useSkill);
    }

    /// <summary>
    /// CreateBomb is called directly to test one pulse without a cast. A stun stops the bomb
    /// itself, while an attack only suppresses the clip.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.Vertigo, 0, false)]
    [InlineData(PlayerState.Attack, 1, false)]
    [InlineData(PlayerState.Stand, 1, true)]
    public void A_bomb_pulse_lays_nothing_while_stunned_and_skips_the_laying_clip_while_attacking(PlayerState state, int bombs, bool clip)
    {
        var skill = Ready(5);
        Human.playerState = state;
        skill.CreateBomb();
        Assert.Equal(bombs, skill.skillItem.Count);
        Assert.Equal(clip, Human.animator!.anim.GetBool("Skill"));
    }

    /// <summary>
    /// The bomb lands at z = -2, so each enemy is 0.5 from it, within half of range 3, which is
    /// 1.5. Both strengths start at 100 so that a second hit would show as a larger loss, and a
    /// single explosion effect shows that two targets do not set it off twice.
    /// </summary>
    [Fact]
    public void A_bomb_with_two_enemies_in_its_half_range_explodes_once_hitting_each_once()
    {
        var skill = Ready(5);
        PlayStage.Place(Opponent, 0.5f, -2f);
        PlayStage.Place(_stage.SecondOpponent, -0.5f, -2f);
        Opponent.strength = _stage.SecondOpponent.strength = 100f;
        skill.CreateBomb();
        var bomb = skill.skillItem[0].GameObject.GetComponent<BombScript>()!;

        Step(0.1);

        var damage = SkillData.Instance.GetAttackHit(5);
        Assert.True(bomb.isExplode);
        Assert.Empty(skill.skillItem);
        Assert.Equal((100f - damage, 100f - damage), (Opponent.strength, _stage.SecondOpponent.strength));
        Assert.Single(GamePSPool.Instance!.PSList, p => p.psName == "tx_skill_explode_01");
    }

    /// <summary>
    /// The contact is raised by hand to make the opponent the holder. After the spin the ball must
    /// be free of any parent, credited to the human and more than 0.3 further along z.
    /// </summary>
    [Fact]
    public void The_spin_knocks_the_ball_away_from_its_holder()
    {
        var skill = Ready(1);
        PlayStage.Place(Opponent, 0f, 1f);
        _stage.Ball.Transform.Position = Opponent.ballPos.Position;
        Opponent.ContactBegin(_stage.Ball.GetComponent<Engine.Physics.SphereCollider>()!, Vector3.Zero);
        Assert.True(Opponent.IsHoldingBall());
        var before = _stage.Ball.Transform.Position.Z;

        skill.UseSkill();
        Step(0.02);

        Assert.False(Opponent.IsHoldingBall());
        Assert.Equal(Human, PlayStage.Manager.lastGetBallPlayer);
        Assert.Null(_stage.Ball.Transform.Parent);
        Assert.True(_stage.Ball.Transform.Position.Z > before + 0.3f);
    }

    /// <summary>
    /// The id is set after Init, so SetAiUseRange has to run again to take the range of skill 6. An
    /// enemy at 4 is too near for the leap and one at 7 is far enough.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(7f, true)]
    public void A_computer_player_leaps_only_at_enemies_beyond_the_least_distance(float distance, bool uses)
    {
        var computer = (NPCController)Opponent;
        PlayStage.Place(computer, 0f, 0f);
        PlayStage.Place(Human, 0f, distance);
        computer.skillMgr.Init(computer, 0);
        computer.skillMgr.skillId = 6;
        computer.skillMgr.SetAiUseRange();
        Assert.Equal(uses, computer.CheckSkillRange());
    }

    /// <summary>
    /// The first release comes from leaving the water. For the second, the opponent is not moved
    /// again by the test and 3.5 s outlasts the wave's 3 s, so recycling the effect has to lift the
    /// slow.
    /// </summary>
    [Fact]
    public void Water_slows_an_enemy_inside_and_lets_go_on_exit_and_when_recycled()
    {
        var skill = Ready(4);
        PlayStage.Place(Opponent, 0f, 3f);
        skill.UseSkill();
        Step(0.45);
        Assert.True(Opponent.isSkillSlow);

        PlayStage.Place(Opponent, 20f, 20f);
        Step(0.1);
        Assert.False(Opponent.isSkillSlow);

        PlayStage.Place(Opponent, 0f, 3f);
        Step(0.1);
        Assert.True(Opponent.isSkillSlow);
        Step(3.5);
        Assert.DoesNotContain(GamePSPool.Instance!.PSList, p => p.psName == "tx_skill_water_01");
        Assert.False(Opponent.isSkillSlow);
    }

    /// <summary>
    /// Disabling the animator stops the clip from ending the state, leaving the time-out to do it.
    /// Both ways the character is still in Skill at 0.5 s and back in Stand by 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Skills_three_and_four_leave_the_skill_state_by_their_clip_or_its_time_out(int id, bool clipPlays)
    {
        var skill = Ready(id);
        skill.UseSkill();
        Human.animator!.anim.Enabled = clipPlays;
        Step(0.5);
        Assert.Equal(PlayerState.Skill, Human.playerState);
        Step(1.0);
        Assert.Equal(PlayerState.Stand, Human.playerState);
    }
}
