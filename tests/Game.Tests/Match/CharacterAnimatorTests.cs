/*
 * Checks which animator state follows which trigger, and that the end of a clip puts the
 * character's own state back. The constructor lets a whole stage start up and takes the first
 * listed player with its Animator. A test sets triggers, flags or player fields, steps the stage's
 * host, then compares the name of the animator's state, the playerState or both. The step lengths
 * are part of the checks, as they fall just before or just after a clip's end.
 */
using Engine.Animation;
using Game.Match;
using Game.Match.Character;
using Game.Tests.UI;

namespace Game.Tests.Match;

// The character template's controller driven as the character drives it, in start-up's first match: a
// clip left before its end event would leave the character stuck in its state.
public sealed class CharacterAnimatorTests : IDisposable
{
    private readonly GameStage _stage = new();
    private readonly PlayerBase _human;
    private readonly Animator _anim;

    public CharacterAnimatorTests()
    {
        // Start-up has to get far enough to fill playerList, or taking its first entry below would
        // throw.
        _stage.Host.StepSeconds(1.1);
        _human = GameManager.Instance.playerList[0];
        _anim = _human.animator!.anim;
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A trigger shows here only after the animator has been updated, so the tests step the host
    /// between setting one and reading this.
    /// </summary>
    private string State => _anim.GetCurrentStateInfo().Name;

    [Fact]
    public void The_fever_ball_leaves_its_states_only_on_ball_end_whose_event_makes_it_a_character_again()
    {
        _human.isBall = true;
        _human.animator!.BecomeBall();
        _stage.Host.Step();
        foreach (var trigger in (string[])["Vertigo", "VertigoEnd", "BeAttack", "BeAttackHard", "AttackL", "Shoot", "Slide", "BuJiangWuDe"])
            _anim.SetTrigger(trigger);
        // With the eight triggers and the skill flag all pending, a whole second in "Ball" shows
        // that none of them leads out of it.
        _human.animator.UseSkill(true, 2);
        _stage.Host.StepSeconds(1);
        Assert.Equal("Ball", State);
        _human.animator.BallBeHold(true);
        _stage.Host.Step();
        Assert.Equal("Ball_BeHold", State);

        _human.animator.SetBallEnd();
        _stage.Host.Step();
        Assert.Equal("Ball_End", State);
        _stage.Host.StepSeconds(0.6);

        // The test sets none of these back itself; they have changed by the time the end clip has
        // played.
        Assert.Equal((false, PlayerState.Stand, false), (_human.isBall, _human.playerState, _anim.GetBool("BallBeHold")));
    }

    [Theory]
    [InlineData("", "BuJiangWuDe")]
    [InlineData("Run", "BuJiangWuDe")]
    [InlineData("Shoot", "Shoot")]
    [InlineData("AttackL", "Attack_L")]
    [InlineData("Vertigo", "Vertigo")]
    public void The_dance_starts_only_from_idle_or_running(string before, string expected)
    {
        if (before == "Run")
            _human.animator!.Run(true);
        else if (before.Length > 0)
            _anim.SetTrigger(before);
        // The earlier move must be under way before the dance is triggered, or the two triggers
        // would compete in one update.
        _stage.Host.Step(2);

        _anim.SetTrigger("BuJiangWuDe");
        _stage.Host.Step();

        Assert.Equal(expected, State);
    }

    [Fact]
    public void A_skill_whose_flag_drops_early_plays_its_clip_to_the_end_event()
    {
        _human.playerState = PlayerState.Skill;
        _human.skillMgr.skillId = 3;
        _human.animator!.UseSkill(true, 3);
        _stage.Host.StepSeconds(0.3);
        // Only the flag drops here, at 0.3 s. The clip still plays at 0.7 s, the character stands
        // by 1.0 s and the animator is back in "Idle" by 1.15 s, so the end event falls between
        // 0.7 and 1.0 s.
        _human.animator.UseSkill(false, 0);

        _stage.Host.StepSeconds(0.4);
        Assert.Equal(("Skill3", PlayerState.Skill), (State, _human.playerState));
        _stage.Host.StepSeconds(0.3);
        Assert.Equal(PlayerState.Stand, _human.playerState);
        _stage.Host.StepSeconds(0.15);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void The_end_of_a_stun_clip_puts_the_character_back_on_its_feet()
    {
        // Running out of strength is enough to start the stun; no trigger or state is set by hand.
        _human.strength = 0f;
        _stage.Host.StepSeconds(1.5);
        Assert.Equal(("Vertigo", PlayerState.Vertigo), (State, _human.playerState));

        // The stun runs out at its short length; the stand-up clip's end event stands the character up.
        _stage.Host.StepSeconds(_human.shortVertigoTime - 1.5 + 0.6);

        Assert.Equal(PlayerState.Stand, _human.playerState);
        // Standing up also refills the strength; left at zero, it would meet the condition for a
        // stun again.
        Assert.Equal(_human.totalStrength, _human.strength);
    }
}
