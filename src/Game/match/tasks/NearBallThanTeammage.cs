namespace Game.Match.Tasks;

/// <summary>At least as near the ball as the team-mate, or alone.</summary>
public sealed class NearBallThanTeammage : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.NearBallThanTeammage();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.NearBallThanTeammage();
}
