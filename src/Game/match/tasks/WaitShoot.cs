/*
 * Stops navigation on entry, then turns the character and adds up frame time each tick until
 * waitTime is reached.
 */
using Engine.AI;
using Engine.Core;

namespace Game.Match.Tasks;

/// <summary>Stands turning toward the aim for waitTime seconds.</summary>
public sealed class WaitShoot : ActionTask
{
    public float waitTime = 0.5f;
    public float timer;

    private TaskResult Wait()
    {
        // With waitTime 0.5 and ticks of 0.2 the timer reads 0.2, 0.4, 0.6, so the third tick
        // succeeds.
        timer += Time.Delta;
        return timer >= waitTime ? TaskResult.Success : TaskResult.Running;
    }

    protected override void StartOffline(IComputerPlayer player)
    {
        // Without this, a second entry would start from the old total and succeed at once.
        timer = 0f;
        player.CloseNav();
        player.MoveStart(false);
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        player.WaitShoot();
        return Wait();
    }

    protected override void StartRobot(IRobotPlayer robot)
    {
        timer = 0f;
        robot.CloseNav();
        robot.MoveStart(false);
    }

    protected override TaskResult TickRobot(IRobotPlayer robot)
    {
        robot.WaitShoot();
        return Wait();
    }
}
