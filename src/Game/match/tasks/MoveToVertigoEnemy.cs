using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs at an enemy out of strength, or the first; runs for ever.</summary>
public sealed class MoveToVertigoEnemy : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        player.MoveToVertigoEnemy();
        return TaskResult.Running;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        robot.MoveToVertigoEnemy();
        return TaskResult.Running;
    }
}
