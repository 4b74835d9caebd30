namespace Game.Match.Tasks;

/// <summary>Both this player and its team-mate are in reach of an enemy, and the team-mate's nearest within 25.</summary>
public sealed class CheckHelpAttack : ConditionalTask
{
    private static float Reach(IComputerPlayer player) => (player.attackRange - 2f) * (player.attackRange - 2f);

    protected override bool Offline(IComputerPlayer player) =>
        player.teammate is { } mate && Reach(player) is var reach
        && player.CheckNearEnemyDis() <= reach && mate.CheckNearEnemyDis() <= reach && player.CheckNearTeammateEnemyDis() <= 625f;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.teammate is not null;
}
