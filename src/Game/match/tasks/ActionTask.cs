using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Base of the computer players' actions. Binds once, when the tree wakes: the offline computer
/// player on the tree's object, or in the lockstep scene the hero's robot. An unbound task fails its tick;
/// a task without a lockstep branch fails its tick in the lockstep scene.</summary>
public abstract class ActionTask : ActionBase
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

    protected override TaskResult OnUpdate() => isOfflineMode
        ? npcController is { } player ? TickOffline(player) : TaskResult.Failure
        : robotComponent is { } robot ? TickRobot(robot) : TaskResult.Failure;

    protected virtual void StartOffline(IComputerPlayer player) { }

    protected abstract TaskResult TickOffline(IComputerPlayer player);

    protected virtual void StartRobot(IRobotPlayer robot) { }

    protected virtual TaskResult TickRobot(IRobotPlayer robot) => TaskResult.Failure;

    /// <summary>The tick of the shots: running while the shot clip plays.</summary>
    protected static TaskResult WhileShooting(Character.PlayerState state) =>
        state == Character.PlayerState.Shoot ? TaskResult.Running : TaskResult.Success;
}
