namespace Game.Match.Tasks;

/// <summary>An enemy with strength left is in attack reach ahead.</summary>
public sealed class CheckCanAttack : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckCanAttack();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheckCanAttack();
}
