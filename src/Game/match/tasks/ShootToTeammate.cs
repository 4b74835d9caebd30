using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Passes to the team-mate; running while the pass plays. Fails without a team-mate, and keeps
/// running in the lockstep scene, which has no such pass.</summary>
public sealed class ShootToTeammate : ActionTask
{
    private bool _aimed;

    protected override void StartOffline(IComputerPlayer player)
    {
        player.CloseNav();
        _aimed = player.ShootToTeammate();
        if (_aimed)
            player.EnterShoot();
    }

    protected override TaskResult TickOffline(IComputerPlayer player) =>
        _aimed ? WhileShooting(player.playerState) : TaskResult.Failure;

    protected override TaskResult TickRobot(IRobotPlayer robot) => TaskResult.Running;
}
