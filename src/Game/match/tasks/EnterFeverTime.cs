/*
 * Hands the enter flag to the bound character and returns Success in the same tick, so it never
 * keeps the tree waiting.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Switches the trees to fever time, or back.</summary>
public sealed class EnterFeverTime : ActionTask
{
    public bool enter;

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        player.EnterFeverTime(enter);
        return TaskResult.Success;
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        robot.EnterFeverTime(enter);
        return TaskResult.Success;
    }
}
