namespace Engine.Animation;

/// <summary>A way out of a state (or out of any state) into <see cref="Destination"/>, taken when every
/// condition holds and, with an exit time, once the source state's normalised time has reached it.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, IReadOnlyList<AnimatorCondition> conditions)
    {
        Destination = destination;
        Conditions = conditions;
    }

    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Normalised time of the source state (1 is the end of its first pass), or null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds over which the source pose fades into the destination's.</summary>
    public float Duration { get; init; }

    /// <summary>For transitions from any state: whether it may re-enter the state that is playing.</summary>
    public bool CanTransitionToSelf { get; init; }

    internal AnimatorState Target { get; set; } = null!;
}
