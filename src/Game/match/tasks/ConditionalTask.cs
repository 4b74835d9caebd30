/*
 * Turns a yes-or-no question about the bound computer player into a task result. OnAwake binds the
 * character, OnStart lets a subclass prepare values, and OnUpdate asks the question. All three
 * follow isOfflineMode, so a subclass writes one pair of methods per scene.
 */
using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Base of the computer players' conditions; binds as <see cref="ActionTask"/> does. A conditional
/// abort asks the tick again, never the start.</summary>
public abstract class ConditionalTask : ConditionBase
{
    public IComputerPlayer? npcController;
    public IRobotPlayer? robotComponent;
    public bool isOfflineMode;

    protected override void OnAwake() =>
        (isOfflineMode, npcController, robotComponent) = TaskBinder.Bind(GameObject);

    protected override void OnStart()
    {
        if (isOfflineMode)
        {
            if (npcController is { } player)
                StartOffline(player);
        }
        else if (robotComponent is { } robot)
            StartRobot(robot);
    }

    /// <summary>
    /// With no character bound the pattern fails before the question is asked, giving Failure.
    /// </summary>
    protected override TaskResult OnUpdate() => (isOfflineMode
        ? npcController is { } player && Offline(player)
        : robotComponent is { } robot && Robot(robot)) ? TaskResult.Success : TaskResult.Failure;

    protected virtual void StartOffline(IComputerPlayer player) { }

    protected abstract bool Offline(IComputerPlayer player);

    protected virtual void StartRobot(IRobotPlayer robot) { }

    /// <summary>
    /// A condition that does not override this fails in the lockstep scene.
    /// </summary>
    protected virtual bool Robot(IRobotPlayer robot) => false;
}
