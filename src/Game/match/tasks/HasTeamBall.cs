/*
 * Asks the character's own HasTeamBall on both branches instead of looking at teammate here.
 */
namespace Game.Match.Tasks;

/// <summary>The team-mate holds the ball.</summary>
public sealed class HasTeamBall : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.HasTeamBall();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.HasTeamBall();
}
