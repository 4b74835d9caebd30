using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Somebody holds the ball: the match's holder offline, which needs no player; the world's in
/// the lockstep scene, read through the hero's robot.</summary>
public sealed class BallBeHold : ConditionBase
{
    public IRobotPlayer? robotComponent;
    public bool isOfflineMode;

    protected override void OnAwake()
    {
        isOfflineMode = OfflineModeMgr.IsOfflineMode();
        if (!isOfflineMode)
            robotComponent = RobotBinding.Resolver(GameObject);
    }

    protected override TaskResult OnUpdate() =>
        (isOfflineMode ? GameManager.Current?.getBallPlayer is not null : robotComponent?.getBallPlayer is not null)
            ? TaskResult.Success : TaskResult.Failure;
}
