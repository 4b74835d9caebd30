namespace Engine.Core;

/// <summary>What a routine waits for before its next step. A yielded null means the next frame.</summary>
public sealed class Wait
{
    internal enum Kind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        Until,
        Operation,
        Routine,
        Steps,
    }

    internal Kind What { get; }
    internal double Seconds_ { get; }
    internal Func<bool>? Condition { get; }
    internal AsyncOperation? Operation { get; }
    internal Routine? Other { get; }
    internal IEnumerator<Wait?>? Nested { get; }

    private Wait(Kind kind, double seconds = 0, Func<bool>? condition = null, AsyncOperation? operation = null,
        Routine? other = null, IEnumerator<Wait?>? nested = null)
    {
        What = kind;
        Seconds_ = seconds;
        Condition = condition;
        Operation = operation;
        Other = other;
        Nested = nested;
    }

    public static readonly Wait NextFrame = new(Kind.NextFrame);

    /// <summary>Resumes after the late updates of the current frame, before the destroy sweep.</summary>
    public static readonly Wait EndOfFrame = new(Kind.EndOfFrame);

    /// <summary>Seconds of scaled time; stalls while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new(Kind.ScaledSeconds, seconds);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resumes in the first frame in which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    public static Wait While(Func<bool> condition) => new(Kind.Until, condition: () => !condition());

    public static Wait For(AsyncOperation operation) => new(Kind.Operation, operation: operation);

    public static Wait For(Routine routine) => new(Kind.Routine, other: routine);

    /// <summary>Runs the steps as part of this routine (their first step at once) and resumes after their end.</summary>
    public static Wait For(IEnumerator<Wait?> steps) => new(Kind.Steps, nested: steps);
}
