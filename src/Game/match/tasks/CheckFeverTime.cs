/*
 * Compares the match state with fever time, as seen by the offline player or by the robot.
 */
namespace Game.Match.Tasks;

/// <summary>The match is in fever time.</summary>
public sealed class CheckFeverTime : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.MatchState == GameState.FeverTime;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.gameState == GameState.FeverTime;
}
