/*
 * Starts the run on entry, then each tick tests movement, arrival and step in that order, so no
 * step is taken once the goal is reached.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Falls back to the own goal; done within 10 of it along the pitch.</summary>
public sealed class MoveToTeamDoor : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        // The distance is compared unsquared and the limit is included: 10 succeeds, while 10.5
        // takes another step.
        if (player.CheckTeamDoorDis() <= 10f)
            return TaskResult.Success;
        player.MoveToTeamDoor();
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
        if (robot.CheckTeamDoorDis() <= 10)
            return TaskResult.Success;
        robot.MoveToTeamDoor();
        return TaskResult.Running;
    }
}
