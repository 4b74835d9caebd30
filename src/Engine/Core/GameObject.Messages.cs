namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Calls the method of that name (no parameter, or one taking <paramref name="argument"/>)
    /// on every live component of this object that has one. Answers whether any did.</summary>
    public bool SendMessage(string method, object? argument = null)
    {
        ThrowIfDestroyed();
        var received = false;
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed && MethodCaller.TryCall(c, method, argument))
                received = true;
        return received;
    }
}
