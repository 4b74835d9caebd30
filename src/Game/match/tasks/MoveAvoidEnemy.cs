/*
 * Steers the character one step per tick and never returns Success, so it ends by itself only when
 * CanMove turns false.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs for the goal side away from the enemy found ahead.</summary>
public sealed class MoveAvoidEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        // Tested before the step, so a character that cannot move is not steered in that tick.
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveAvoidEnemy();
        return TaskResult.Running;
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        if (!robot.CanMove())
            return TaskResult.Failure;
        robot.MoveAvoidEnemy();
        return TaskResult.Running;
    }
}
