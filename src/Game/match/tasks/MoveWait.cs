/*
 * Sets a heading on entry, then lets the character's MoveWait carry the patrol on each tick. It
 * never returns Success and fails once CanMove turns false.
 */
using System.Numerics;
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Patrols across the centre line, setting off to the left.</summary>
public sealed class MoveWait : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        // Set on each entry, so a patrol entered again starts over to the left whatever heading
        // was left behind.
        player.moveDir = -Vector3.UnitX;
        player.CloseNav();
        player.MoveStart(false);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveWait();
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.moveDir = -Vector3.UnitX;
        robot.CloseNav();
        robot.MoveStart(false);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        if (!robot.CanMove())
            return TaskResult.Failure;
        robot.MoveWait();
        return TaskResult.Running;
    }
}
