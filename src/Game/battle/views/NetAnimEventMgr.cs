/*
 * Two flows meet here, with the hero's character at one end and the animator at the other. Inward,
 * Init writes method names into the clips, and playback calls those methods back to report hits,
 * shots and endings to the character. Outward, the remaining public methods turn character states
 * into animator bools and triggers. HeroViewEntity calls Init at binding; until then the event
 * handlers do nothing, and without an animator the parameter calls do nothing either. The
 * HeroSystem's flag is shared by the heroes of one world, so the clips are written once.
 */
using Engine.Animation;
using Engine.Core;
using Game.Battle.Characters;
using Game.Battle.Heroes;
using Game.Core;

namespace Game.Battle.Views;

/// <summary>
/// The clip events of a hero view: once per match the first bound view rewrites the events of its
/// controller's clips so that the attack, slide, shot, stun and ball moments reach the hero's character.
/// It also drives the animator's parameters for the character, under the offline driver's names.
/// </summary>
public sealed class NetAnimEventMgr : Component
{
    /// <summary>"End" events fire this long before a clip's end; a shorter clip gets its end event at 0.</summary>
    public const float EndLead = 0.1f;

    public Animator? anim;
    /// <summary>
    /// Filled only in the view that wrote the events; in other views it stays empty.
    /// </summary>
    public IReadOnlyList<AnimatorClip> clips = [];
    public HeroEntity? heroEntity;
    public CharaComponentBase? charaComponentBase;

    protected override void OnCreate() => anim = GetComponent<Animator>();

    /// <summary>Keeps the first hero; writes the events unless this match's heroes already did.</summary>
    public void Init(HeroEntity hero)
    {
        // A later call with another hero changes neither field, though the flag below is still
        // looked up in that hero's world.
        if (heroEntity is null)
        {
            heroEntity = hero;
            charaComponentBase = hero.charaComponent;
        }
        if (hero.World.GetSystem<HeroSystem>() is not { } heroes || heroes.isBindAnimEvent)
        {
            return;
        }
        heroes.isBindAnimEvent = true;
        anim ??= GetComponent<Animator>();
        clips = anim?.Clips ?? [];
        if (clips.Count > 0)
        {
            // Old events go first, because AddEvent would otherwise leave them firing beside the
            // new ones.
            CleanAllEvent();
        }
        AddConfigEvent("Attack_L", nameof(CheckAttackAnimEvent));
        AddConfigEvent("Attack_R", nameof(CheckAttackAnimEvent));
        AddConfigEvent("Shoot", nameof(ShootBallAnimEvent));
        // With inLast true the time argument is ignored, so the 0 here does not mean the clip's
        // start.
        AddAnimationEvent("Shoot", nameof(ShootDoneAnimEvent), 0, true);
        AddAnimationEvent("StorageAttack", nameof(SlideEndAnimEvent), 0, true);
        AddAnimationEvent("Attack_L", nameof(AttackEndAnimEvent), 0, true);
        AddAnimationEvent("Attack_R", nameof(AttackEndAnimEvent), 0, true);
        AddAnimationEvent("VertigoEnd", nameof(VertigoEndAnimEvent), 0, true);
        AddConfigEvent("StorageShoot", nameof(ShootBallAnimEvent));
        AddAnimationEvent("StorageShoot", nameof(ShootDoneAnimEvent), 0, true);
        AddAnimationEvent("Ball_End", nameof(BallEndAnimEvent), 0, true);
        anim?.Rebind();
    }

    public void CleanAllEvent()
    {
        foreach (var clip in clips)
        {
            clip.ClearEvents();
        }
    }

    /// <summary>One event on the first clip of that name, at its length less <see cref="EndLead"/> (never before
    /// 0) when <paramref name="inLast"/>, else at <paramref name="time"/> of its length; no such clip, no event.</summary>
    public void AddAnimationEvent(string clipName, string functionName, float time, bool inLast)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == clipName)
            {
                // A clip of 1.2 s gets its end event at 1.1 s, and one of 0.05 s at 0. Otherwise
                // time is a fraction: 0.5 of 1.2 s gives 0.6 s.
                clip.AddEvent(functionName, inLast ? MathF.Max(0f, clip.Length - EndLead) : clip.Length * time);
                return;
            }
        }
    }

    /// <summary>
    /// Read through the hero at each call rather than from the field copied in Init; null before
    /// Init, which makes the handlers skip their work.
    /// </summary>
    private CharaComponentBase? Chara => heroEntity?.charaComponent;

    public void CheckAttackAnimEvent() => Chara?.CheckAttack();

    public void ShootBallAnimEvent() => Chara?.Shoot();

    public void ShootDoneAnimEvent()
    {
        if (Chara is not { } chara)
        {
            return;
        }
        // The animator is updated before the character is told, so parameters the character sets
        // in ShootDone are not overwritten here.
        anim?.SetBool("HoldBall", false);
        anim?.SetTrigger("ShootEnd");
        chara.ShootDone();
    }

    public void SlideEndAnimEvent()
    {
        if (Chara is not { } chara)
        {
            return;
        }
        anim?.SetTrigger("SlideEnd");
        chara.SlideEnd();
    }

    public void AttackEndAnimEvent()
    {
        if (Chara is not { } chara)
        {
            return;
        }
        anim?.SetTrigger("AttackEnd");
        chara.AttackAniEnd();
    }

    public void VertigoEndAnimEvent() => Chara?.VertigoEnd();

    public void BallEndAnimEvent()
    {
        if (Chara is not { } chara)
        {
            return;
        }
        // A trigger stays set until a transition consumes it; one left over could start the ball
        // state again after it ended.
        anim?.ResetTrigger("BecomeBall");
        anim?.SetBool("BallBeHold", false);
        chara.BallEnd();
    }

    public float GetAnimationLength(string clipName)
    {
        // Reads the animator's own clips, so it also works in views that did not write the events.
        // An unknown name or a missing animator gives 0.
        foreach (var clip in anim?.Clips ?? [])
        {
            if (clip.Name == clipName)
            {
                return clip.Length;
            }
        }
        return 0f;
    }

    public void Run(bool run) => anim?.SetBool("Run", run);

    public void HoldBall(bool holdBall) => anim?.SetBool("HoldBall", holdBall);

    public void Stop()
    {
        anim?.SetBool("HoldBall", false);
        anim?.SetBool("Run", false);
    }

    public void Shoot(bool isStorage)
    {
        // A ShootEnd left from the previous shot could cut this one short. HoldBall is left alone
        // here and drops in ShootDoneAnimEvent.
        anim?.ResetTrigger("ShootEnd");
        anim?.SetTrigger(isStorage ? "HardShoot" : "Shoot");
    }

    public void BeAttack() => Hit("BeAttack", "AttackR", "AttackL");

    public void BeAttackHard() => Hit("BeAttackHard", "AttackL", "AttackR");

    public void BeAttackEnd()
    {
        Reset("BeAttack", "BeAttackHard");
        anim?.SetTrigger("BeAttackEnd");
    }

    public void Reset()
    {
        anim?.SetBool("HoldBall", false);
        anim?.SetBool("Run", false);
        anim?.SetBool("Skill", false);
        // Having arguments, this call picks the private params overload, so the method does not
        // call itself.
        Reset("Vertigo", "AttackL", "AttackR", "Shoot", "BeAttack", "BeAttackHard", "HardShoot", "VertigoEnd", "BallEnd");
        anim?.SetTrigger("Reset");
    }

    /// <summary>"AttackR" for the left side, "AttackL" for the right: the clips are named after the swinging arm.</summary>
    public void Attack(bool isLeft)
    {
        anim?.ResetTrigger("AttackEnd");
        anim?.SetTrigger(isLeft ? "AttackR" : "AttackL");
        anim?.SetBool("HoldBall", false);
    }

    public void Slide()
    {
        anim?.ResetTrigger("SlideEnd");
        anim?.SetBool("HoldBall", false);
        anim?.SetTrigger("Slide");
    }

    public void UseSkill(bool isUse) => anim?.SetBool("Skill", isUse);

    public void Vertigo(bool isVertigo)
    {
        // Must come before either trigger is set: it clears VertigoEnd, which would cancel a new
        // stun if stale and would be lost if set earlier.
        ResetTrigger();
        anim?.SetBool("HoldBall", false);
        if (isVertigo)
        {
            anim?.SetTrigger("Vertigo");
            return;
        }
        Reset("BeAttack", "BeAttackHard");
        anim?.SetTrigger("VertigoEnd");
    }

    public void ResetTrigger() => Reset("AttackL", "AttackR", "Shoot", "Slide", "BallEnd", "VertigoEnd");

    public void BecomeBall() => anim?.SetTrigger("BecomeBall");

    public void SetBallEnd() => anim?.SetTrigger("BallEnd");

    public void BallBeHold(bool isHold) => anim?.SetBool("BallBeHold", isHold);

    public void ShowResult(bool isWin) => anim?.SetTrigger(isWin ? "Win" : "Lose");

    private void Hit(string trigger, string firstAttack, string secondAttack)
    {
        // Pending attacks and shots are dropped so they cannot play after the hit; clearing
        // BeAttackEnd below keeps an earlier hit's ending from stopping this one.
        Reset(firstAttack, secondAttack, "Shoot");
        anim?.SetBool("HoldBall", false);
        anim?.ResetTrigger("BeAttackEnd");
        anim?.SetTrigger(trigger);
    }

    private void Reset(params string[] triggers)
    {
        foreach (var trigger in triggers)
        {
            anim?.ResetTrigger(trigger);
        }
    }

    /// <summary>
    /// The clip name is also the configuration key, and the configured time is used as a fraction
    /// of the clip's length.
    /// </summary>
    private void AddConfigEvent(string clipName, string functionName) =>
        AddAnimationEvent(clipName, functionName, AnimatorEventConfig.Instance.GetAnimationTime(clipName), false);
}
