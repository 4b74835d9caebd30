/*
 * Supplies just the per-tick step; MoveTask handles the start, the CanMove test and the results.
 */
namespace Game.Match.Tasks;

/// <summary>Runs toward the attacked goal.</summary>
public sealed class MoveToShootDoor : MoveTask
{
    protected override void Move(IComputerPlayer player) => player.MoveToShootDoor();

    protected override void Move(IRobotPlayer robot) => robot.MoveToShootDoor();
}
