/*
 * Fires once on entry, and the ticks only turn playerState into a result through WhileShooting.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Shoots at a goal side; running while the shot plays.</summary>
public sealed class ShootBallToDoorSide : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.CloseNav();
        // Comes before EnterShoot, the same order ShootToTeammate uses, so the aim is settled when
        // the shot begins.
        player.ShootToDoorSide();
        player.EnterShoot();
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        return WhileShooting(player.playerState);
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.CloseNav();
        robot.EnterShoot();
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        return WhileShooting(robot.playerState);
    }
}
