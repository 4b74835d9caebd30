using System.Numerics;
using Engine.Physics;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Match.Character;

// A hit on this character: who is hit how hard, knock-back, recovery and damage.
public partial class PlayerBase
{
    public const int ShortAttackHit = 1, SlideHit = 2, SkillHit = 3, LandingHit = 4;

    /// <summary>Knock-backs and contact pushes act as forces over one fixed step: the velocity changes by
    /// force × fixed step / mass, so the character's mass sets how far a hit sends it.</summary>
    public const ForceMode PushMode = ForceMode.Force;

    public virtual void BeAttack(PlayerBase attacker, int attackType)
    {
        var manager = GameManager.Instance;
        if (manager.isGameGuide && manager.guideStep == 4 && isAi)
        {
            manager.guideStep = 5;
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
            MatchScripts.Guide(t => t.RefreshMission2(), nameof(ILua_UIGameGuidePanel.RefreshMission2));
        }
        if (isBall)
        {
            BallBeAttack(attacker, attackType);
            return;
        }
        if (_playerState is PlayerState.Skill or PlayerState.Vertigo || beAttackFly)
            return;
        if (_playerState == PlayerState.Attack)
        {
            if (attackType == ShortAttackHit && isSlide)
                return;
            rig.Velocity = Vector3.Zero;
        }
        attacker.AttackSuccess();
        // The charge goes with what was held; an empty-handed slider keeps it for the clash below.
        if (IsHoldingBall())
        {
            LoseWhatIsHeld(attacker);
            OutStorage();
        }

        KnockBack(attacker, attackType);

        if (strength <= 0f && attacker.isPlayer)
        {
            manager.matchData.killCount++;
            MatchScripts.Hud(t => t.GetS_KillEnemy(), nameof(ILua_UIGamePanel.GetS_KillEnemy));
        }
        OutStorage();
    }

    // A carried character drops; the ball is knocked away from the attacker.
    private void LoseWhatIsHeld(PlayerBase attacker)
    {
        if (HeldCharacter() is { } carried)
        {
            carried.BallBeFall();
            return;
        }
        LoseHoldBall(Transform.Position - attacker.Transform.Position, attacker.isStorage ? slidePower : attackPower, true);
        GameManager.Instance.SetTouchBallPlayer(attacker);
    }

    /// <summary>The character-ball carried at "BallPos", if any.</summary>
    public PlayerBase? HeldCharacter()
    {
        for (var i = 0; i < ballPos.ChildCount; i++)
        {
            if (ballPos.GetChild(i).GameObject.GetComponent<PlayerBase>() is { } carried)
                return carried;
        }
        return null;
    }

    private void KnockBack(PlayerBase attacker, int attackType)
    {
        var away = Transform.Position - attacker.Transform.Position;
        switch (attackType)
        {
            case LandingHit:
                SoftHit(away, attacker.Harm(middleAttackHarm));
                break;
            case SkillHit:
                var skill = attacker.GetSkillID();
                if (skill == 1)
                    SoftHit(away, SkillData.Instance.GetAttackHit(1));
                else if (skill is 2 or 5 or 6)
                    HardHit(away, SkillData.Instance.GetAttackHit(skill));
                break;
            case ShortAttackHit:
                var side = attacker.IsInRight(Transform.Position) ? -attacker.Transform.Right : attacker.Transform.Right;
                SoftHit(away.NormalizedOrZero() * 0.5f + side, attacker.Harm(middleAttackHarm));
                break;
            case SlideHit:
                var wasCharged = isStorage;
                if (wasCharged && isSlide && IsInForward(attacker.Transform.Position))
                {
                    // Two charged sliders meet: both take the soft hit, each with the other's middle damage.
                    attacker.SoftHit(attacker.Transform.Position - Transform.Position, Harm(middleAttackHarm));
                    SoftHit(away, attacker.Harm(middleAttackHarm));
                }
                else
                {
                    HardHit(away, attacker.Harm(hardAttackHarm));
                }
                if (wasCharged)
                    isSlide = false;
                break;
        }
    }

    /// <summary>This character's damage from base <paramref name="baseHarm"/>: bonuses added, then its difficulty and buff factors.</summary>
    public float Harm(float baseHarm) =>
        (baseHarm + skinMgr.addAttack + attrAddAttack) * attackPercent * skinMgr.GetAddHarm();

    private void SoftHit(Vector3 dir, float harm) => BeatBack(dir, shortAttackPower, shortAttackDelay, harm);

    private void HardHit(Vector3 dir, float harm) => BeatBack(dir, hardAttackPower, hardAttackDelay, harm);

    /// <summary>A knock-back: soft when <paramref name="power"/> is the short attack's, sliding along the
    /// ground; any other power is hard and launches straight up.</summary>
    public void BeatBack(Vector3 dir, float power, float time, float attackMagnitude)
    {
        (this as NPCController)?.CloseNav();
        rig.Velocity = Vector3.Zero;
        beAttackTime = time;
        playerState = PlayerState.BeAttack;
        Stop();
        OutStorage();
        var audio = AudioManager.Instance;
        if (power == shortAttackPower)
        {
            dir.Y = 0f;
            animator?.BeAttack();
            psMgr?.ShowHitPs(false);
            audio?.PlaySound(SoundName.Hurt_Small, isPlayer);
        }
        else
        {
            dir = Vector3.UnitY;
            animator?.BeAttackHard();
            beAttackFly = true;
            psMgr?.ShowHitPs(true);
            SetColliders(vertigo: true);
            audio?.PlaySound(SoundName.Hurt_Big, isPlayer);
            if (isPlayer)
                Vibration.ShakePhone(500, 170);
        }
        strength -= skinMgr.GetReduceHarm() * attackMagnitude;
        psMgr?.ShowTrail(false);
        rig.AddForce(dir.NormalizedOrZero() * power, PushMode);
    }

    /// <summary>Leaving the hit recovery: upright again, heading kept.</summary>
    public void BeAttackEnd()
    {
        animator?.BeAttackEnd();
        beAttackTime = 0f;
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        psMgr?.ShowTrail(true);
        if (beAttackFly)
        {
            beAttackFly = false;
            SetColliders(vertigo: false);
        }
    }
}
