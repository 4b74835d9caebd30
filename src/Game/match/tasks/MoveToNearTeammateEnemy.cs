/*
 * Starts the run on entry, then closes in one step per tick until CheckCanAttack holds.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs at the team-mate's nearest enemy until it can be attacked; fails without a team-mate.</summary>
public sealed class MoveToNearTeammateEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        if (player.CheckCanAttack())
            return TaskResult.Success;
        // True means the run goes on, the reverse of MoveToNearDoor, where true means done; false
        // ends the task as failed.
        return player.MoveToNearTeammateEnemy() ? TaskResult.Running : TaskResult.Failure;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        // The step's outcome is not used on this branch, so a missing team-mate has to be caught
        // before it.
        if (!robot.CanMove() || robot.teammate is null)
            return TaskResult.Failure;
        if (robot.CheckCanAttack())
            return TaskResult.Success;
        robot.MoveToNearTeammateEnemy();
        return TaskResult.Running;
    }
}
