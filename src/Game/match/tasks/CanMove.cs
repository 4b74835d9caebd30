namespace Game.Match.Tasks;

/// <summary>The player can move; when it cannot, its path following stops.</summary>
public sealed class CanMove : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player)
    {
        if (player.CanMove())
            return true;
        player.CloseNav();
        return false;
    }

    protected override bool Robot(IRobotPlayer robot)
    {
        if (robot.CanMove())
            return true;
        robot.CloseNav();
        return false;
    }
}
