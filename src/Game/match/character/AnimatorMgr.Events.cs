/*
 * Puts named events on the character's animation clips and handles them when playback reaches
 * them. InitAnimEvent binds under a flag kept on the match manager, so the first character to call
 * it binds for the others. Each handler forwards to player, which AnimatorMgr.Init looks up
 * beforehand, and does nothing when it is null. Handlers that close an attack, shot, slide or ball
 * state also update the animator's parameters.
 */
using Game.Core;

namespace Game.Match.Character;

// The clip events: bound once per match (the clips belong to the shared controller), and their handlers.
public sealed partial class AnimatorMgr
{
    /// <summary>"End" events fire this long before a clip's end, so a clip leaving at its end still sends them.</summary>
    public const float EndLead = 0.1f;

    public void InitAnimEvent()
    {
        var manager = GameManager.Instance;
        if (manager.isBindAnimEvent)
            return;
        // CleanAllEvent walks this list, so it has to be filled first. A character that returned
        // above keeps its own list empty until GetAnimationLength fills it.
        clips = anim.Clips;
        // Events already on the clips would otherwise fire alongside the ones added below.
        CleanAllEvent();
        manager.isBindAnimEvent = true;

        AddConfigEvent("Attack_L", nameof(CheckAttackAnimEvent));
        AddConfigEvent("Attack_R", nameof(CheckAttackAnimEvent));
        AddAnimationEvent("Attack_L", nameof(AttackStartAnimEvent), 0.01f, false);
        AddAnimationEvent("Attack_R", nameof(AttackStartAnimEvent), 0.01f, false);
        AddConfigEvent("Shoot", nameof(ShootBallAnimEvent));
        AddEndEvent("Shoot", nameof(ShootDoneAnimEvent));
        AddEndEvent("StorageAttack", nameof(SlideEndAnimEvent));
        AddEndEvent("Attack_L", nameof(AttackEndAnimEvent));
        AddEndEvent("Attack_R", nameof(AttackEndAnimEvent));
        AddEndEvent("VertigoEnd", nameof(VertigoEndAnimEvent));
        AddConfigEvent("StorageShoot", nameof(ShootBallAnimEvent));
        AddEndEvent("StorageShoot", nameof(ShootDoneAnimEvent));
        AddEndEvent("Ball_End", nameof(BallEndAnimEvent));
        AddEndEvent("PangTou", nameof(SkillEndEvent));
        AddEndEvent("HaoZiWeiZhi2", nameof(SkillEndEvent));
        AddEndEvent("WuHuQiFei", nameof(SkillEndEvent));
        AddConfigEvent("PangTou", nameof(SkillAttackEvent));
        AddConfigEvent("WuHuQiFei", nameof(SkillAttackEvent));
        // Both times are fractions of the clip: if it lasted 2 s, the rise would come at 0.02 s
        // and the descent at 0.74 s.
        AddAnimationEvent("WuHuQiFei", nameof(QiFeiUpEvent), 0.01f, false);
        AddAnimationEvent("WuHuQiFei", nameof(QiFeiDownEvent), 0.37f, false);

        anim.Rebind();
    }

    /// <summary>Removes every event from every clip of the controller.</summary>
    public void CleanAllEvent()
    {
        foreach (var clip in clips)
            clip.ClearEvents();
    }

    /// <summary>One event on the first clip of that name: at its length less <see cref="EndLead"/> when
    /// <paramref name="inLast"/>, else at <paramref name="time"/> of its length. A missing clip gets nothing.</summary>
    public void AddAnimationEvent(string clipName, string eventFunctionName, float time, bool inLast)
    {
        foreach (var clip in clips)
        {
            if (clip.Name != clipName)
                continue;
            // With inLast the time argument is ignored: a 1.5 s clip gets its end event at 1.4 s.
            clip.AddEvent(eventFunctionName, inLast ? clip.Length - EndLead : clip.Length * time);
            return;
        }
    }

    /// <summary>
    /// The configured time is looked up by clip name and used as a fraction of the clip's length,
    /// not as seconds.
    /// </summary>
    private void AddConfigEvent(string clipName, string eventFunctionName) =>
        AddAnimationEvent(clipName, eventFunctionName, AnimatorEventConfig.Instance.GetAnimationTime(clipName), false);

    private void AddEndEvent(string clipName, string eventFunctionName) => AddAnimationEvent(clipName, eventFunctionName, 0f, true);

    public void CheckAttackAnimEvent() => player?.CheckAttack();

    public void AttackStartAnimEvent()
    {
        if (player is not null)
            player.psMgr?.ShowAttackPs(!player.attackDir);
    }

    public void AttackEndAnimEvent()
    {
        if (player is null)
            return;
        // Attack() resets this trigger when the next attack starts, so a leftover one cannot end
        // that attack early.
        anim.SetTrigger("AttackEnd");
        player.AttackAniEnd();
        // Attack_L and Attack_R share this handler, so the trails of both sides are recycled.
        GamePSPool.Instance?.TryRecycle("tx_Pelbin_headTrail_L");
        GamePSPool.Instance?.TryRecycle("tx_Pelbin_headTrail_R");
    }

    public void ShootBallAnimEvent() => player?.Shoot();

    public void ShootDoneAnimEvent()
    {
        if (player is null)
            return;
        // Clears the flag for the plain and the charged shot alike, since both clips end here.
        anim.SetBool("HoldBall", false);
        anim.SetTrigger("ShootEnd");
        player.ShootDone();
    }

    public void SlideEndAnimEvent()
    {
        if (player is null)
            return;
        // Sent from the end of the StorageAttack clip; Slide() clears the trigger before the next
        // slide.
        anim.SetTrigger("SlideEnd");
        player.SlideEnd();
    }

    public void VertigoEndAnimEvent() => player?.VertigoEnd();

    public void BallEndAnimEvent()
    {
        if (player is null)
            return;
        // A BecomeBall trigger still pending here would turn the character into a ball again.
        anim.ResetTrigger("BecomeBall");
        anim.SetBool("BallBeHold", false);
        player.BallEnd();
    }

    /// <summary>
    /// PangTou and WuHuQiFei both land here; skillMgr has to be set whenever player is.
    /// </summary>
    public void SkillAttackEvent() => player?.skillMgr.CheckAttackAniEvent();

    public void SkillEndEvent() => player?.SkillEndAniEvent();

    public void QiFeiUpEvent() => player?.skillMgr.QiFeiUp();

    public void QiFeiDownEvent() => player?.skillMgr.QiFeiDown();
}
