using Engine.Animation.Clips;
using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Match.Arena;

/// <summary>An obstacle on the pitch: shakes the camera under the human's slide and rustles when hit hard enough.</summary>
public sealed class LawnObstacle : Component
{
    /// <summary>Squared speed below which a touch leaves the obstacle still.</summary>
    private const float StillSpeedSquared = 4f;

    /// <summary>The obstacle's clip animation; may be missing.</summary>
    public ClipPlayer? anim;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Ball") && !other.CompareTag("Player"))
            return;
        var manager = GameManager.Instance;
        if (manager.selfPlayer is not null && other.Transform.Parent == manager.selfPlayer
            && other.GetComponent<PlayerBase>() is { isSlide: true })
            CameraRig.Instance?.ShakeFor(0.3f, 0.8f);
        if (collision.Velocity.LengthSquared() < StillSpeedSquared)
            return;
        anim?.Play();
        var param = new GamePSParam("tx_leaf_01", 5f, Transform);
        GamePSPool.Instance?.PlayPS(ref param);
    }
}
