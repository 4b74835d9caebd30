/*
 * Supplies just the per-tick step; MoveTask starts the run and fails it when CanMove does.
 */
namespace Game.Match.Tasks;

/// <summary>Runs after the ball.</summary>
public sealed class MoveToBall : MoveTask
{
    protected override void Move(IComputerPlayer player) => player.MoveToBall();

    protected override void Move(IRobotPlayer robot) => robot.MoveToBall();
}
