namespace Game.Match.Tasks;

/// <summary>Decides on entry whether to attack, the likelier the farther up the pitch the ball; holds until entered again.</summary>
public sealed class CheckIsOffensive : ConditionalTask
{
    public bool isOffensive;

    protected override void StartOffline(IComputerPlayer player)
    {
        isOffensive = player.CheckIsOffensive();
    }

    protected override bool Offline(IComputerPlayer player) =>
        isOffensive;

    protected override void StartRobot(IRobotPlayer robot)
    {
        isOffensive = robot.CheckIsOffensive();
    }

    protected override bool Robot(IRobotPlayer robot) =>
        isOffensive;
}
