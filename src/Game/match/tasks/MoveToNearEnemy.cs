/*
 * Starts the run once on entry, then on both branches tests movement, attack and step in that
 * order each tick.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs at the nearest enemy until it can be attacked.</summary>
public sealed class MoveToNearEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        // Comes after the movement test, so a character that cannot move fails even with an enemy
        // in reach.
        if (player.CheckCanAttack())
            return TaskResult.Success;
        player.MoveToNearEnemy();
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
        // Success here skips the step, leaving the character where it is for the task that
        // follows.
        if (robot.CheckCanAttack())
            return TaskResult.Success;
        robot.MoveToNearEnemy();
        return TaskResult.Running;
    }
}
