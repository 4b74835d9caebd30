using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>The player holds the ball (or a carried character). Binds as the other tasks do.</summary>
public sealed class IsHoldingBall : ConditionBase
{
    public IComputerPlayer? npcController;
    public IRobotPlayer? robotComponent;
    public bool isOfflineMode;

    protected override void OnAwake() =>
        (isOfflineMode, npcController, robotComponent) = TaskBinder.Bind(GameObject);

    protected override TaskResult OnUpdate() =>
        (isOfflineMode ? npcController?.IsHoldingBall() : robotComponent?.IsHoldingBall()) == true
            ? TaskResult.Success : TaskResult.Failure;
}
