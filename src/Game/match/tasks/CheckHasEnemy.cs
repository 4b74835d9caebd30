namespace Game.Match.Tasks;

/// <summary>An enemy that can move is near.</summary>
public sealed class CheckHasEnemy : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckHasEnemy();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheckHasEnemy();
}
