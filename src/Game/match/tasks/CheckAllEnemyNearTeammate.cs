namespace Game.Match.Tasks;

/// <summary>No enemy is nearer this player than its team-mate.</summary>
public sealed class CheckAllEnemyNearTeammate : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckAllEnemyNearTeammate();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheckAllEnemyNearTeammate();
}
