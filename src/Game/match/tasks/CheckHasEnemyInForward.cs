namespace Game.Match.Tasks;

/// <summary>An enemy that can move is near and ahead; it is remembered to run around.</summary>
public sealed class CheckHasEnemyInForward : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckHasEnemyInForward();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheckHasEnemyInForward();
}
