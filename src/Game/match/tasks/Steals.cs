using Engine.AI;
using Game.Match.Character;

namespace Game.Match.Tasks;

/// <summary>Attacks if it can at start: a slide when charged, else a short attack off cool-down; running while it plays.</summary>
public sealed class Steals : ActionTask
{
    public bool canSteal;

    protected override void StartOffline(IComputerPlayer player)
    {
        player.CloseNav();
        canSteal = player.Steals();
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        return !canSteal ? TaskResult.Failure : player.playerState == PlayerState.Attack ? TaskResult.Running : TaskResult.Success;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.CloseNav();
        canSteal = robot.Steals();
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        return !canSteal ? TaskResult.Failure : robot.playerState == PlayerState.Attack ? TaskResult.Running : TaskResult.Success;
    }
}
