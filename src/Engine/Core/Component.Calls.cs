namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>Calls this component's parameterless method of that name after a delay of scaled time.</summary>
    public void CallLater(string method, float delaySeconds) =>
        EngineLoop.Current.Calls.Add(this, method, delaySeconds, interval: -1f);

    /// <summary>Calls the named method after a delay, then every interval seconds, until cancelled.</summary>
    public void CallRepeating(string method, float delaySeconds, float intervalSeconds)
    {
        if (intervalSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, $"Repeating call '{method}' on '{Name}' needs an interval above zero.");
        EngineLoop.Current.Calls.Add(this, method, delaySeconds, intervalSeconds);
    }

    /// <summary>Cancels this component's pending calls of that name, or all of them when the name is null.</summary>
    public void CancelCalls(string? method = null) => EngineLoop.Current.Calls.Cancel(this, method);

    public bool IsCalling(string? method = null) => EngineLoop.Current.Calls.IsPending(this, method);
}
