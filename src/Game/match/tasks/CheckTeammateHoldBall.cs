/*
 * A missing team-mate makes the null-conditional call yield null, which does not equal true, so
 * the condition then fails.
 */
namespace Game.Match.Tasks;

/// <summary>The team-mate holds the ball.</summary>
public sealed class CheckTeammateHoldBall : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.teammate?.IsHoldingBall() == true;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.teammate?.IsHoldingBall() == true;
}
