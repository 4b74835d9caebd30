using System.Numerics;
using Game.Core;

namespace Game.Match.Tasks;

/// <summary>The ball is in shooting range of the own goal.</summary>
public sealed class CheckBallNearTeamDoor : ConditionalTask
{
    /// <summary>Squared; set when the tree wakes.</summary>
    public float shootRange;

    protected override void OnAwake()
    {
        base.OnAwake();
        shootRange = GameData.Instance.shootRange * GameData.Instance.shootRange;
    }

    protected override bool Offline(IComputerPlayer player) =>
        Vector3.DistanceSquared(player.BallPosition, player.TeamDoorPosition) <= shootRange;
}
