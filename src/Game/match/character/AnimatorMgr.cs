using Engine.Animation;
using Engine.Core;
using Engine.Input;

namespace Game.Match.Character;

/// <summary>Sits next to a match character's animator: turns the character's actions into animator
/// parameters and triggers, and binds the clip events through which moments inside the animations
/// (a hit frame, a shot's release, the end of a slide or stun) call back into the character.</summary>
public sealed partial class AnimatorMgr : Component
{
    /// <summary>The character's animator, assigned in the character template.</summary>
    public Animator anim = null!;

    /// <summary>The character on the same object; none outside the offline match.</summary>
    public PlayerBase? player;

    public IReadOnlyList<AnimatorClip> clips = [];

    /// <summary>Binds the clip events, in the offline match only; the lockstep mode drives the same
    /// parameters through its own components.</summary>
    public void Init()
    {
        if (!OfflineModeMgr.IsOfflineMode())
            return;
        player = GetComponent<PlayerBase>();
        InitAnimEvent();
    }

    public void Run(bool value) => anim.SetBool("Run", value);

    public void HoldBall(bool value) => anim.SetBool("HoldBall", value);

    public void Stop()
    {
        anim.SetBool("HoldBall", false);
        anim.SetBool("Run", false);
    }

    public void Shoot(bool isStorage)
    {
        anim.ResetTrigger("ShootEnd");
        anim.SetTrigger(isStorage ? "HardShoot" : "Shoot");
    }

    /// <summary>An attack to the left (<paramref name="isLeft"/>) plays the clip triggered by "AttackR".</summary>
    public void Attack(bool isLeft)
    {
        anim.ResetTrigger("AttackEnd");
        anim.SetTrigger(isLeft ? "AttackR" : "AttackL");
        anim.SetBool("HoldBall", false);
    }

    public void Slide()
    {
        anim.ResetTrigger("SlideEnd");
        anim.SetBool("HoldBall", false);
        anim.SetTrigger("Slide");
    }

    public void BeAttack() => Hit("BeAttack");

    public void BeAttackHard() => Hit("BeAttackHard");

    private void Hit(string trigger)
    {
        anim.ResetTrigger("AttackR");
        anim.ResetTrigger("AttackL");
        anim.ResetTrigger("Shoot");
        anim.SetBool("HoldBall", false);
        anim.ResetTrigger("BeAttackEnd");
        anim.SetTrigger(trigger);
    }

    public void BeAttackEnd()
    {
        anim.ResetTrigger("BeAttack");
        anim.ResetTrigger("BeAttackHard");
        anim.SetTrigger("BeAttackEnd");
    }

    public void UseSkill(bool isUse, int skillID)
    {
        anim.SetInteger("SkillID", skillID);
        anim.SetBool("Skill", isUse);
    }

    public void Vertigo(bool isVertigo)
    {
        ResetTrigger();
        anim.SetBool("HoldBall", false);
        if (isVertigo)
        {
            anim.SetTrigger("Vertigo");
            return;
        }
        anim.ResetTrigger("BeAttack");
        anim.ResetTrigger("BeAttackHard");
        anim.SetTrigger("VertigoEnd");
    }

    public void ResetTrigger()
    {
        foreach (var trigger in (string[])["AttackL", "AttackR", "Shoot", "Slide", "BallEnd", "VertigoEnd"])
            anim.ResetTrigger(trigger);
    }

    public void Reset()
    {
        anim.SetBool("HoldBall", false);
        anim.SetBool("Run", false);
        anim.SetBool("Skill", false);
        anim.SetInteger("SkillID", 0);
        foreach (var trigger in (string[])["Vertigo", "AttackL", "AttackR", "Shoot", "BeAttack", "BeAttackHard", "HardShoot", "VertigoEnd", "BallEnd"])
            anim.ResetTrigger(trigger);
        anim.SetTrigger("Reset");
    }

    public void BecomeBall() => anim.SetTrigger("BecomeBall");

    public void SetBallEnd() => anim.SetTrigger("BallEnd");

    public void BallBeHold(bool value) => anim.SetBool("BallBeHold", value);

    public void ShowResult(bool isWin) => anim.SetTrigger(isWin ? "Win" : "Lose");

    /// <summary>Seconds of the first clip of that name in the controller; 0 when it has none.</summary>
    public float GetAnimationLength(string clipName)
    {
        clips = anim.Clips;
        foreach (var clip in clips)
        {
            if (clip.Name == clipName)
                return clip.Length;
        }
        return 0f;
    }

    // Debug: Q held makes the character dance. After the animators have run this frame.
    protected override void OnLateUpdate()
    {
        if (InputState.Current.GetKey(Key.Q))
            anim.SetTrigger("BuJiangWuDe");
    }
}
