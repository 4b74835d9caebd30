using Engine.Core;

namespace Engine.AI;

/// <summary>Runs until <see cref="Duration"/> seconds of scaled time have passed since it started, then succeeds.</summary>
public sealed class WaitSeconds : ActionBase
{
    public float Duration = 1f;

    private double _startedAt;

    protected internal override void OnStart() => _startedAt = Time.SinceStart;

    protected internal override TaskResult OnUpdate() =>
        Time.SinceStart - _startedAt >= Duration ? TaskResult.Success : TaskResult.Running;
}
