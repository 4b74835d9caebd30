/*
 * Moves the match ball each frame and answers its collisions. OnUpdate settles where the ball is,
 * carried or free, then places the trail and ground marker from that position and tests the
 * tutorial steps against it. OnFixedUpdate saves the velocity before each physics step, and
 * OnCollisionEnter picks the bounce sound and wall effect from that saved speed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.UI;

namespace Game.Match.Arena;

// The per-frame step and the bounces.
public sealed partial class BallControlller
{
    /// <summary>Easing of a held ball into its holder's anchor, per second.</summary>
    private const float HoldEase = 50f;

    /// <summary>Degrees a held ball turns about its own x axis every frame, whatever the frame time.</summary>
    private const float HoldSpin = -8f;

    /// <summary>Above this height a free ball shows its ground marker.</summary>
    private const float HighBall = 1.5f;

    protected override void OnUpdate()
    {
        if (hasOwner)
        {
            // Local zero is the holder's anchor. A 0.01 s frame covers half the remaining way;
            // from 0.02 s the cap of 1 lands the ball exactly there instead of past it.
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, Vector3.Zero, Math.Min(1f, Time.Delta * HoldEase));
            Transform.Rotate(new Vector3(HoldSpin, 0f, 0f));
            rig.Velocity = Vector3.Zero;
        }
        var position = Transform.Position;
        // A ball still at height 0, where Init and Reset put it, is lifted to 1 here too.
        if (position.Y <= 0f)
        {
            position.Y = 1f;
            Transform.Position = position;
        }
        if (trail is not null)
            trail.Position = position;
        if (circlePs is not null)
        {
            circlePs.GameObject.SetActive(position.Y > HighBall && !hasOwner);
            circlePs.Position = new Vector3(position.X, 0f, position.Z);
        }
        StepOperationTutorial(position);
    }

    // The first two steps of the operation tutorial: the ball moved off the centre, then brought near the goal.
    private static void StepOperationTutorial(Vector3 position)
    {
        if (GameManager.Current is not { isGameGuide: true } manager)
            return;
        // Both limits are squared: step 1 ends about 1.41 units from the centre, step 2 within 25
        // units of the blue goal. One call advances one step at most.
        if (manager.guideStep == 1 && position.X * position.X + position.Z * position.Z >= 2f)
        {
            manager.guidePs?.SetActive(true);
            manager.guideStep = 2;
            MatchScripts.Guide(t => t.HideFinger(), nameof(ILua_UIGameGuidePanel.HideFinger));
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
            MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        }
        else if (manager.guideStep == 2 && Vector3.DistanceSquared(position, manager.blueDoor.Position) <= 625f)
        {
            manager.guideStep = 3;
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
            MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        }
    }

    protected override void OnFixedUpdate() => _flightVelocity = rig.Velocity;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Wall") && !other.CompareTag("Obstacle") && !other.CompareTag("Ground"))
            return;
        var speed = _flightVelocity.Length();
        AudioManager.Instance?.PlaySound(BounceSound(speed), true);
        // All three tags make a sound, but only a wall shows the effect, and GetContact(0) needs
        // at least one contact.
        if (!other.CompareTag("Wall") || collision.ContactCount == 0)
            return;
        var param = new GamePSParam(ReboundEffect(speed), 2f, other.Transform,
            other.Transform.InverseTransformPoint(collision.GetContact(0).Point), new Vector3(0f, -90f, 0f));
        GamePSPool.Instance?.PlayPS(ref param);
    }

    public static SoundName BounceSound(float speed) => speed < LoudBounceSpeed ? SoundName.Ball_Samll : SoundName.Ball_Middle;

    /// <summary>
    /// At exactly 20 this still gives tx_rebound_02, while BounceSound already gives Ball_Middle.
    /// </summary>
    public static string ReboundEffect(float speed) => speed > LoudBounceSpeed ? "tx_rebound_01" : "tx_rebound_02";
}
