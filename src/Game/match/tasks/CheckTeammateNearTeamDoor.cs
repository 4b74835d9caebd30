namespace Game.Match.Tasks;

/// <summary>Always; on entry it aims at the team-mate when it is up the pitch, else at a goal side.</summary>
public sealed class CheckTeammateNearTeamDoor : ConditionalTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.CheckTeammateNearTeamDoor();
    }

    protected override bool Offline(IComputerPlayer player) =>
        true;

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.CheckTeammateNearTeamDoor();
    }

    protected override bool Robot(IRobotPlayer robot) =>
        true;
}
