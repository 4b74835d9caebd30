namespace Game.Match.Tasks;

/// <summary>The ball is too fast to take.</summary>
public sealed class CheckBallFast : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.BallIsFast();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.ChesckIsFast();
}
