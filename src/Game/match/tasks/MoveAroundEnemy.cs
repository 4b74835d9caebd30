using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Circles near the nearer of the first two enemies.</summary>
public sealed class MoveAroundEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveAroundEnemy();
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        if (!robot.CanMove())
            return TaskResult.Failure;
        robot.MoveAroundEnemy();
        return TaskResult.Running;
    }
}
