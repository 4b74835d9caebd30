namespace Game.Match.Tasks;

/// <summary>Circles near the nearer of the first two enemies.</summary>
public sealed class MoveAroundEnemy : MoveTask
{
    protected override void Move(IComputerPlayer player) => player.MoveAroundEnemy();

    protected override void Move(IRobotPlayer robot) => robot.MoveAroundEnemy();
}
