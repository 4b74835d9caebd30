using Engine.Core;

namespace Engine.AI;

/// <summary>After its child has finished, fails without running it for <see cref="Duration"/> seconds of scaled time.</summary>
public sealed class Cooldown : Decorator
{
    public float Duration = 1f;

    private double _readyAt = double.NegativeInfinity;

    protected internal override TaskResult OnUpdate()
    {
        if (Time.SinceStart < _readyAt)
            return TaskResult.Failure;
        var result = Child.Run();
        if (result != TaskResult.Running)
            _readyAt = Time.SinceStart + Duration;
        return result;
    }
}
