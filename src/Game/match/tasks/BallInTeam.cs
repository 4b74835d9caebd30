namespace Game.Match.Tasks;

/// <summary>This team holds the ball, this player included.</summary>
public sealed class BallInTeam : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.BallInTeam();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.BallInTeam();
}
