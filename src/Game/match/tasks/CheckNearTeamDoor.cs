namespace Game.Match.Tasks;

/// <summary>Nearer the own goal than the attacked one; aims, past an enemy in the way.</summary>
public sealed class CheckNearTeamDoor : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckNearTeamDoor();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheckNearTeamDoor();
}
