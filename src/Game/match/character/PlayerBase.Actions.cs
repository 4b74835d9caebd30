using System.Numerics;
using Engine.Core;

namespace Game.Match.Character;

// The ends of shots, attacks, slides and hits that the clip events and the state machine reach.
// Taking the ball, shooting it, hit tests and knock-backs come with the character's ball-and-attack rules.
public partial class PlayerBase
{
    /// <summary>True while something (the ball, or a carried character) sits at "BallPos".</summary>
    public bool IsHoldingBall() => ballPos.ChildCount > 0;

    /// <summary>The ball leaves at the shot clip's event; the controllers shoot, this class does not.</summary>
    public virtual void Shoot() { }

    /// <summary>End of the shot clip, or the shot cut short.</summary>
    public void ShootDone()
    {
        playerState = PlayerState.Stand;
        canCanalShoot = false;
        OpenPuppet();
    }

    /// <summary>Hit test of a short attack, at the attack clip's event; no hit lands yet.</summary>
    public void CheckAttack() { }

    /// <summary>Hit test of a slide, every frame of it; no hit lands yet.</summary>
    public void CheckHardAttack() { }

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
