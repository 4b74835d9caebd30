using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Match.Arena;

/// <summary>The fever-time centre goal: a stunned character turned into a ball and carried in scores a point
/// for the other side, once (its recycling clears the ball state).</summary>
public sealed class CenterDoor : Component
{
    protected override void OnTriggerEnter(Collider other) => Score(other);

    protected override void OnTriggerStay(Collider other) => Score(other);

    private void Score(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || other.GameObject.GetComponentInParent<PlayerBase>() is not { isBall: true } player)
            return;
        var param = new GamePSParam("tx_goal_01", 3f, Transform, new Vector3(0f, 5f, 0f), new Vector3(90f, 180f, 0f));
        GamePSPool.Instance?.PlayPS(ref param);
        player.FeverTimeBeRecyle();
        GameManager.Instance.AddScore(player.team == PlayerBase.Team.Red ? PlayerBase.Team.Blue : PlayerBase.Team.Red);
    }
}
