/*
 * Starts the run on entry, then offline tests movement, attack and step in that order each tick.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs at the enemy nearest the ball until it can be attacked.</summary>
public sealed class MoveToNearBallEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        // Asked before stepping, so the task ends without moving closer once an attack is
        // possible.
        if (player.CheckCanAttack())
            return TaskResult.Success;
        player.MoveToNearBallEnemy();
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }
}
