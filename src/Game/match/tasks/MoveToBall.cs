using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs after the ball.</summary>
public sealed class MoveToBall : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveToBall();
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
        robot.MoveToBall();
        return TaskResult.Running;
    }
}
