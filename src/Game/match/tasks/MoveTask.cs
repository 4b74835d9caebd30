using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>A move that runs for ever: started once, stepped every tick while the character can move,
/// failing once it cannot.</summary>
public abstract class MoveTask : ActionTask
{
    protected abstract void Move(IComputerPlayer player);

    protected abstract void Move(IRobotPlayer robot);

    protected override void StartOffline(IComputerPlayer player) => player.MoveStart(true);

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        Move(player);
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot) => robot.MoveStart(true);

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        if (!robot.CanMove())
            return TaskResult.Failure;
        Move(robot);
        return TaskResult.Running;
    }
}
