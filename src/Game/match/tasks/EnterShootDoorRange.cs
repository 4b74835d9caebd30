namespace Game.Match.Tasks;

/// <summary>In shooting range of the attacked goal; aims at it.</summary>
public sealed class EnterShootDoorRange : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.EnterShootDoorRange();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.EnterShootDoorRange();
}
