/*
 * Starts the run on entry and leaves both the step and the arrival test to the character.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs to the nearer goal; done within 20 of it.</summary>
public sealed class MoveToNearDoor : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        // True means arrived, not still moving, so it maps to Success.
        return player.MoveToNearDoor() ? TaskResult.Success : TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }
}
