/*
 * Launches the pass once on entry; the ticks only read playerState.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Passes straight along the facing; running while the pass plays.</summary>
public sealed class PassBall : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.CloseNav();
        player.PassBall();
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        // WhileShooting derives the result from the state, so the pass is not launched again while
        // it plays.
        return WhileShooting(player.playerState);
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.CloseNav();
        robot.PassBall();
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        return WhileShooting(robot.playerState);
    }
}
