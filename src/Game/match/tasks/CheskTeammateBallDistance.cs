namespace Game.Match.Tasks;

/// <summary>The team-mate is farther than 12 from the ball, or there is none.</summary>
public sealed class CheskTeammateBallDistance : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.teammate is null || player.CheskTeammateBallDistance() > 144f;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.teammate is null || robot.CheskTeammateBallDistance() > 12;
}
