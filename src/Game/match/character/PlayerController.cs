using Game.Core;

namespace Game.Match.Character;

/// <summary>The human's character. Until the stick, the buttons, the skill and the outfit are wired in,
/// it plays at the plain tuning: difficulty factors 1 and full strength.</summary>
public sealed class PlayerController : PlayerBase
{
    public override void Init(int id)
    {
        base.Init(id);
        isAi = false;
        attackPercent = speedPercent = strengthPercent = 1f;
        totalStrength = GameData.Instance.strength * strengthPercent;
        strength = totalStrength;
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
