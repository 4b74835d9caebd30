using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.UI;

namespace Game.Match.Character;

// The short attack and the slide: starting them, finding what they hit, ending them.
public partial class PlayerBase
{
    /// <summary>Characters' colliders: the only layer of the attack query.</summary>
    public const int CharacterMask = 1 << 8;

    /// <summary>Characters and the ball: the layers of the slide query.</summary>
    public const int SlideMask = (1 << 8) | (1 << 10);

    /// <summary>Reach of the slide query around the slider.</summary>
    public const float SlideReach = 5f;

    public void ShortAttack()
    {
        if (_playerState is PlayerState.Attack or PlayerState.BeAttack or PlayerState.Skill)
            return;
        canCanalAttack = false;
        if ((isAi || GameManager.Instance.autoRotate) && CheckHasAttackEnemy() && GetNearEnemy() is { } near)
            TurnTowards(near.Transform.Position);
        attackDir = !CheckAttackRight();
        animator?.Attack(attackDir);
        attackTime = 0f;
        Stop();
        attackEndTime = animator?.GetAnimationLength("Attack_R") ?? 0f;
        playerState = PlayerState.Attack;
        OutStorage();
        AudioManager.Instance?.PlaySound(SoundName.Hit, isPlayer);
    }

    /// <summary>The slide, started when charged.</summary>
    public void HardAttack()
    {
        if (_playerState is PlayerState.Attack or PlayerState.BeAttack or PlayerState.Skill)
            return;
        canCanalAttack = false;
        animator?.Slide();
        attackTime = 0f;
        Stop();
        if (this is NPCController npc)
        {
            var a = AILevelData.Instance.GetSlideAngle((int)npc.aiLevel);
            Transform.Rotation = MathEx.Euler(0f, SharedRandom.Range(-a, a), 0f) * Transform.Rotation;
        }
        else if (GameManager.Instance.autoRotate && CheckHasAttackEnemy() && GetNearEnemy() is { playerState: not PlayerState.Ready } near)
        {
            TurnTowards(near.Transform.Position);
        }
        rig.Velocity = Transform.Forward * GameData.Instance.hardAttackSpeed;
        slideTarget.Clear();
        isSlide = true;
        psMgr?.ShowSlidePs(true);
        attackEndTime = animator?.GetAnimationLength("StorageAttack") ?? 0f;
        SetColliders(vertigo: true);
        playerState = PlayerState.Attack;
        AudioManager.Instance?.PlaySound(SoundName.Hold_Hit, isPlayer);
        CountTrialSlide();
    }

    // The charge-attack trial counts the human's slides; with a charged shot already counted, the slide is the goal.
    private void CountTrialSlide()
    {
        var manager = GameManager.Instance;
        if (!isPlayer || !Meta.GameGuideService.Instance.attackGuide || manager.guideStep != 11)
            return;
        manager.attackGuideStorageNum++;
        MatchScripts.Guide(t => t.RefreshMission2(), nameof(ILua_UIGameGuidePanel.RefreshMission2));
        if (manager.attackGuideEnterNum > 0)
        {
            manager.ShowResult(shootDoor.Parent!);
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
        }
    }

    private void TurnTowards(Vector3 target)
    {
        var flat = target - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-12f)
            Transform.Rotation = MathEx.LookRotation(flat);
    }

    /// <summary>Within attack reach and half the attack cone of the facing.</summary>
    protected bool InAttackCone(Vector3 target)
    {
        var to = target - Transform.Position;
        if (to.LengthSquared() > attackRange * attackRange)
            return false;
        var flat = to with { Y = 0f };
        if (flat.LengthSquared() < 1e-12f)
            return true;
        var forward = Transform.Forward with { Y = 0f };
        var cos = Vector3.Dot(forward.NormalizedOrZero(), flat.NormalizedOrZero());
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathEx.Rad2Deg <= attackAngle / 2f;
    }

    /// <summary>An opponent with strength left is in attack reach (any direction).</summary>
    public bool CheckHasAttackEnemy()
    {
        var count = Physics.OverlapSphere(Transform.Position, attackRange, enemyResults, CharacterMask);
        for (var i = 0; i < count; i++)
        {
            var other = enemyResults[i];
            if (other.GameObject.CompareTag("Player") && other.GameObject.GetComponentInParent<PlayerBase>() is { } p
                && p.team != team && p.strength > 0f)
                return true;
        }
        return false;
    }

    /// <summary>The side of the attack: towards the ball in the cone, else the first opponent in it, else a fair coin.</summary>
    public bool CheckAttackRight()
    {
        if (ballTran is not null && InAttackCone(ballTran.Position))
            return IsInRight(ballTran.Position);
        foreach (var enemy in enemyList)
        {
            if (InAttackCone(enemy.Transform.Position))
                return IsInRight(enemy.Transform.Position);
        }
        return SharedRandom.Range(0, 2) == 0;
    }

    /// <summary>Hit of a short attack, at the attack clip's event.</summary>
    public void CheckAttack()
    {
        if (Meta.PlayerSettingData.Instance.IsOneHand)
            rig.Velocity = Transform.Forward * GameData.Instance.shortAttackSpeed;
        foreach (var enemy in enemyList)
        {
            if (!InAttackCone(enemy.Transform.Position))
                continue;
            skinMgr.SetAttackEvent();
            enemy.BeAttack(this, 1);
        }
        if (ballTran is not null && InAttackCone(ballTran.Position))
        {
            LoseHoldBall(ballTran.Position - Transform.Position, attackPower, false);
            GameManager.Instance.SetTouchBallPlayer(this);
        }
    }

    /// <summary>Hits of a slide, every frame of it.</summary>
    public void CheckHardAttack()
    {
        var count = Physics.OverlapSphere(Transform.Position, SlideReach, enemyResults, SlideMask);
        for (var i = 0; i < count; i++)
        {
            var other = enemyResults[i].GameObject;
            if (other.CompareTag("Player") && other.GetComponentInParent<PlayerBase>() is { } p && p != this)
            {
                // A slider coming from behind wins the meeting: nothing more is hit this frame.
                if (p.isSlide && !IsInForward(p.Transform.Position))
                    return;
                if (p.team == team || slideTarget.Contains(p.Transform))
                    continue;
                slideTarget.Add(p.Transform);
                ShakeForHuman();
                p.BeAttack(this, 2);
            }
            else if (other.CompareTag("Ball") && ballTran is not null && !slideTarget.Contains(ballTran))
            {
                ShakeForHuman();
                AudioManager.Instance?.PlaySound(SoundName.Ball_Big, isPlayer);
                LoseHoldBall(ballTran.Position - Transform.Position, slidePower, false);
                GameManager.Instance.SetTouchBallPlayer(this);
                slideTarget.Add(ballTran);
            }
        }
    }

    private void ShakeForHuman()
    {
        if (isPlayer)
            CameraRig.Instance?.ShakeFor(0.2f, 0.5f);
    }

    /// <summary>End of the attack clip, or the attack cut short.</summary>
    public void AttackAniEnd()
    {
        rig.Velocity = Vector3.Zero;
        OutStorage();
        canCanalAttack = false;
        isSlide = false;
        playerState = PlayerState.Stand;
    }

    /// <summary>End of the slide clip, or the slide cut short.</summary>
    public void SlideEnd()
    {
        rig.Velocity = Vector3.Zero;
        OutStorage();
        psMgr?.ShowSlidePs(false);
        playerState = PlayerState.Stand;
        isSlide = false;
        canCanalAttack = false;
        SetColliders(vertigo: false);
    }

    /// <summary>The attacker's side of a hit that landed: equipment event, strength resumed, maybe the skill refreshed.</summary>
    public void AttackSuccess()
    {
        skinMgr.SetAttackEvent();
        strength += totalStrength * skinMgr.GetAttackResume();
        if (skinMgr.GetRefreshSkill())
            skillMgr.skillCDTimer = 0f;
    }
}
