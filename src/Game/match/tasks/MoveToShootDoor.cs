using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs toward the attacked goal.</summary>
public sealed class MoveToShootDoor : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveToShootDoor();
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
        robot.MoveToShootDoor();
        return TaskResult.Running;
    }
}
