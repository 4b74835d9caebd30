using System.Numerics;
using Engine.Physics;
using Game.Core;
using Game.UI;

namespace Game.Match.Character;

// The contact hooks: the ball met, a stunned opponent picked up, and the pushes off obstacles and heads.
public partial class PlayerBase
{
    /// <summary>Force of the push off an obstacle or another character's head, along the own attack direction.</summary>
    public const float ContactPush = 500f;

    protected override void OnCollisionEnter(Collision collision) => ContactBegin(collision.Collider, collision.Velocity);

    protected override void OnCollisionStay(Collision collision) => ContactStay(collision.Collider);

    /// <summary>A contact begins with <paramref name="other"/>, which moved at <paramref name="otherVelocity"/> as the step began.</summary>
    internal void ContactBegin(Collider other, Vector3 otherVelocity)
    {
        if (!other.GameObject.CompareTag("Ball"))
        {
            TryPickUpStunned(other);
            return;
        }
        var speed = otherVelocity.Length();
        if (speed >= FastBallSpeed)
        {
            holdBallCD = GameData.Instance.holdBallCD;
            ballControl?.AddForce(other.Transform.Position - Transform.Position, attackPower, false);
            if (_playerState is not (PlayerState.Skill or PlayerState.Vertigo))
                BeatBack(Transform.Position - other.Transform.Position, shortAttackPower, shortAttackDelay, 0f);
            return;
        }
        if (IsStandingOrRunning && holdBallCD <= 0f && !IsHoldingBall() && CanHoldBall())
        {
            TakeBall();
            StepOperationTutorialOnTake();
        }
        else if (!isSlide && speed >= RollingBallSpeed)
        {
            if (other.AttachedBody is { } ballBody)
                ballBody.Velocity = Vector3.Zero;
            rig.Velocity = Vector3.Zero;
        }
    }

    private void StepOperationTutorialOnTake()
    {
        var manager = GameManager.Instance;
        if (!isPlayer || !manager.isGameGuide || manager.guideStep != 4)
            return;
        manager.guideStep = 5;
        MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
        MatchScripts.Guide(t => t.RefreshMission2(), nameof(ILua_UIGameGuidePanel.RefreshMission2));
    }

    /// <summary>Every physics step while a contact with <paramref name="other"/> lasts.</summary>
    internal void ContactStay(Collider other)
    {
        TryPickUpStunned(other);
        var height = Transform.Position.Y;
        var otherHeight = other.Transform.Position.Y;
        var onObstacle = other.GameObject.CompareTag("Obstacle") && height >= otherHeight && RayHitsTag(-Vector3.UnitY, 1f, "Obstacle");
        var underCharacter = other.GameObject.CompareTag("Player") && height < otherHeight - 2f && RayHitsTag(Vector3.UnitY, 5f, "Player");
        if (onObstacle || underCharacter)
            PushOff();
    }

    private bool RayHitsTag(Vector3 direction, float length, string tag)
    {
        foreach (var hit in Physics.RaycastAll(Transform.Position, direction, length))
        {
            if (hit.Collider.AttachedBody != rig && hit.Collider.GameObject.CompareTag(tag))
                return true;
        }
        return false;
    }

    private void PushOff() => rig.AddForce(new Vector3(0f, 0f, team == Team.Blue ? ContactPush : -ContactPush), PushMode);

    // Fever time: touching a stunned opponent while empty-handed and on the move carries it off.
    private void TryPickUpStunned(Collider other)
    {
        var manager = GameManager.Instance;
        if (manager.gameState != GameState.FeverTime || holdBallCD > 0f || IsHoldingBall() || !IsStandingOrRunning)
            return;
        if (!other.GameObject.CompareTag("Player") || other.GameObject.GetComponentInParent<PlayerBase>() is not { } stunned
            || stunned.team == team || stunned._playerState != PlayerState.Vertigo || stunned.ballBeHold)
            return;
        OutStorage();
        stunned.BecomeBall(this);
    }
}
