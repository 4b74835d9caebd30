/*
 * Sets a heading on entry, then hands each tick to MoveWaitStorage; offline it stays Running until
 * the character cannot move.
 */
using System.Numerics;
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Wanders with quarter turns, charging on the way; sets off forward.</summary>
public sealed class MoveWaitStorage : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        // Overwrites whatever heading an earlier task left, so each entry starts along positive Z.
        player.moveDir = Vector3.UnitZ;
        player.CloseNav();
        player.MoveStart(false);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        if (!player.CanMove())
            return TaskResult.Failure;
        player.MoveWaitStorage();
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.moveDir = Vector3.UnitZ;
        robot.CloseNav();
        robot.MoveStart(false);
    }
}
