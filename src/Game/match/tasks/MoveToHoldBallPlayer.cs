/*
 * Each tick first rules out a character that cannot move or a missing holder, then tests for
 * arrival, and only then takes a step.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Runs at the ball holder; done a little short of attack reach. Fails while nobody holds the ball.</summary>
public sealed class MoveToHoldBallPlayer : ActionTask
{
    protected override void StartOffline(IComputerPlayer player)
    {
        player.MoveStart(true);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        // Offline, an infinite distance is the sign that there is no holder.
        if (!player.CanMove() || float.IsPositiveInfinity(player.CheckHoldBallPlayerDistance()))
            return TaskResult.Failure;
        // The offline distance is squared, so the limit is too: attackRange 5 gives reach 3 and a
        // limit of 9.
        var reach = player.attackRange - 2f;
        if (player.CheckHoldBallPlayerDistance() <= reach * reach)
            return TaskResult.Success;
        return player.MoveToHoldBallPlayer() ? TaskResult.Running : TaskResult.Failure;
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        robot.MoveStart(true);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        if (!robot.CanMove() || robot.getBallPlayer is not { } holder)
            return TaskResult.Failure;
        // This distance is not squared: attackRange 5 gives a limit of 3.
        if (robot.CheckDistance(holder.ColliderPos) <= robot.attackRange - 2)
            return TaskResult.Success;
        robot.MoveToHoldBallPlayer();
        return TaskResult.Running;
    }
}
