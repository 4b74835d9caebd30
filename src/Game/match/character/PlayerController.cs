using System.Numerics;
using Engine.Core;
using Engine.Input.Joystick;
using Engine.Physics;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Match.Character;

/// <summary>The human's character: the on-screen stick runs and charges it, and with one hand its release
/// and nearby opponents attack and shoot; the attack button does the same with two hands.</summary>
public sealed class PlayerController : PlayerBase
{
    public TouchJoystick? joystick;

    /// <summary>The stick is being touched.</summary>
    public bool isPress;

    public override void Init(int id)
    {
        base.Init(id);
        isAi = false;
        attackPercent = speedPercent = strengthPercent = 1f;
        BindJoystick();
        if (GameManager.Instance.guideLevel)
            Transform.Position = new Vector3(0f, 5f, -30f);
        var points = PlayerService.Instance;
        attrAddAttack = points.GetTrueValueFromAttrPoint("Strength");
        attrAddStrength = points.GetTrueValueFromAttrPoint("Hp");
        attrAddSpeed = points.GetTrueValueFromAttrPoint("Speed");
        totalStrength = (GameData.Instance.strength + skinMgr.addStrength + attrAddStrength) * strengthPercent;
        strength = totalStrength;
    }

    // A scene without a stick plays on without stick input; the missing stick is said once, here.
    private void BindJoystick()
    {
        isPress = false;
        joystick = JoyController.Exists ? JoyController.Instance.touchJoystick : null;
        if (joystick is null)
        {
            Log.Warning($"'{GameObject.Path}': the scene has no joystick; the human's character takes no stick input.");
            return;
        }
        joystick.Moved += onMove;
        joystick.TouchStarted += onTouchStart;
        joystick.TouchEnded += onTouchUp;
    }

    protected override void OnDestroy()
    {
        if (joystick is null)
            return;
        joystick.Moved -= onMove;
        joystick.TouchStarted -= onTouchStart;
        joystick.TouchEnded -= onTouchUp;
    }

    private static bool IsPlaying => GameManager.Instance.gameState is GameState.Playing or GameState.FeverTime;

    private static bool MaskShown => GameManager.Instance.guideLevel
        && MatchScripts.Guide(t => t.GetMaskActive(), false, nameof(ILua_UIGameGuidePanel.GetMaskActive));

    private static bool AtFirstTutorialStep => GameManager.Instance.isGameGuide && GameManager.Instance.guideStep == 1;

    public void onTouchStart()
    {
        if (MaskShown)
            return;
        isPress = true;
        if (AtFirstTutorialStep)
            MatchScripts.Guide(t => t.HideFinger(), nameof(ILua_UIGameGuidePanel.HideFinger));
        if (!IsPlaying)
            return;
        CutShort();
        if (!CanMove())
            return;
        animator?.ResetTrigger();
        animator?.Run(true);
        if (playerState != PlayerState.Skill)
            playerState = PlayerState.Run;
    }

    public void onMove(Vector2 v)
    {
        if (!IsPlaying || MaskShown)
            return;
        isPress = true;
        CutShort();
        animator?.Run(true);
        if (!CanMove())
            return;
        if (PlayerSettingData.Instance.IsOneHand && !isStorage && !IsHoldingBall() && CheckHasEnemyCanAttack())
            ShortAttack();
        if (playerState == PlayerState.Stand)
            playerState = PlayerState.Run;
        Move(new Vector3(v.X, 0f, v.Y));
    }

    public void onTouchUp()
    {
        if (MaskShown)
            return;
        isPress = false;
        if (AtFirstTutorialStep)
            MatchScripts.Guide(t => t.ShowFinger(), nameof(ILua_UIGameGuidePanel.ShowFinger));
        if (!IsPlaying || !CanMove())
            return;
        if (PlayerSettingData.Instance.IsOneHand)
        {
            Act();
            return;
        }
        if (playerState != PlayerState.Skill)
            playerState = PlayerState.Stand;
        animator?.Run(false);
        OutStorage();
    }

    /// <summary>The attack button: shoot when holding, slide when charged, else a short attack.</summary>
    public void AttackOrShoot()
    {
        if (IsPlaying && CanMove() && playerState != PlayerState.Attack)
            Act();
    }

    private void Act()
    {
        rig.Velocity = Vector3.Zero;
        if (IsHoldingBall())
            EnterShoot();
        else if (isStorage)
            HardAttack();
        else
            ShortAttack();
        animator?.Run(false);
    }

    // A touch during the cancellable end of an attack or a shot ends it at once, as its clip's end would.
    private void CutShort()
    {
        if (playerState == PlayerState.Attack && canCanalAttack)
        {
            if (isSlide)
            {
                if (animator is not null)
                    animator.SlideEndAnimEvent();
                else
                    SlideEnd();
            }
            else if (animator is not null)
            {
                animator.AttackEndAnimEvent();
            }
            else
            {
                AttackAniEnd();
            }
        }
        else if (playerState == PlayerState.Shoot && canCanalShoot)
        {
            if (animator is not null)
                animator.ShootDoneAnimEvent();
            else
                ShootDone();
        }
    }

    /// <summary>Whether an opponent able to act stands within attack range and half the attack angle of the facing.</summary>
    public bool CheckHasEnemyCanAttack()
    {
        foreach (var enemy in enemyList)
            if (enemy.CanMove() && InAttackCone(enemy.Transform.Position))
                return true;
        return false;
    }

    /// <summary>Stops reading the stick: the press is cleared and the stick hidden.</summary>
    public void PausePlayer()
    {
        isPress = false;
        if (JoyController.Exists)
            JoyController.Instance.HideJoy();
    }

    public override void FixedUpdateFrame(float dt)
    {
        base.FixedUpdateFrame(dt);
        if (GameManager.Instance.autoMove && CanMove() && !isPress && !IsHoldingBall() && !isStorage && CheckHasEnemyCanAttack())
            ShortAttack();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        base.OnCollisionEnter(collision);
        if (isSlide && collision.Collider.GameObject.CompareTag("Wall"))
            CameraRig.Instance?.ShakeFor(0.3f, 0.8f);
    }

    /// <summary>The shot clip's event: the ball, or a carried character-ball, leaves along the facing.</summary>
    public override void Shoot()
    {
        if (!IsHoldingBall())
            return;
        if (ballPos.GetChild(0).GameObject.CompareTag("Ball"))
            ShootBall(Transform.Forward);
        else
            HeldCharacter()?.BallBeShoot(Transform.Forward);
    }
}
