using Engine.Core;
using Newtonsoft.Json;

namespace Engine.UI;

/// <summary>A call stored in a layout: a method by name on a component of an object found by path.
/// The path is relative to the widget's own object: "" is the object itself, ".." its parent,
/// "../Panel/Close" a sibling's child; a leading "/" starts at the top of the hierarchy.
/// Without <see cref="Component"/> every component of the target with that method is called.</summary>
public sealed class PersistentCall
{
    public string Target = "";
    public string Component = "";
    public string Method = "";

    /// <summary>A fixed argument (number, text, flag); when absent the event's own value is passed, if any.</summary>
    public object? Argument;
}

/// <summary>A widget's event: calls set in the layout, then listeners added in code, in the order added.
/// A listener that throws is logged and the others still run.</summary>
public class UiEvent
{
    public List<PersistentCall> Calls = [];

    [JsonIgnore]
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public virtual void RemoveAllListeners() => _listeners.Clear();

    [JsonIgnore]
    public virtual int ListenerCount => _listeners.Count;

    /// <summary>Runs the calls as raised by <paramref name="owner"/>'s object.</summary>
    public void Invoke(Component owner) => InvokeWith(owner, null, hasValue: false);

    protected void InvokeWith(Component owner, object? value, bool hasValue)
    {
        foreach (var call in Calls.ToArray())
            RunPersistent(owner, call, value, hasValue);
        foreach (var listener in _listeners.ToArray())
            Guard(owner, listener);
    }

    protected static void Guard(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Event listener of {owner.GameObject.Path}");
        }
    }

    private static void RunPersistent(Component owner, PersistentCall call, object? value, bool hasValue)
    {
        var target = Resolve(owner.GameObject, call.Target);
        if (target is null)
        {
            Log.Error($"'{owner.GameObject.Path}': event target '{call.Target}' not found for '{call.Method}'.");
            return;
        }
        var argument = call.Argument ?? (hasValue ? value : null);
        var type = call.Component.Length == 0 ? null : TypeRegistry.ResolveComponent(call.Component);
        if (call.Component.Length > 0 && type is null)
        {
            Log.Error($"'{owner.GameObject.Path}': event component type '{call.Component}' is unknown.");
            return;
        }
        var called = false;
        foreach (var component in target.Components.ToArray())
            if (!component.IsDestroyed && (type is null || type.IsInstanceOfType(component)))
            {
                called |= MethodCaller.TryCall(component, call.Method, argument);
                if (called && type is not null)
                    break;
            }
        if (!called)
            Log.Error($"'{owner.GameObject.Path}': no method '{call.Method}' on '{target.Path}'{(type is null ? "" : $" ({type.Name})")}.");
    }

    internal static GameObject? Resolve(GameObject from, string path)
    {
        var t = from.Transform;
        if (path.StartsWith('/'))
        {
            t = t.Root;
            path = path[1..];
            var slash = path.IndexOf('/');
            var first = slash < 0 ? path : path[..slash];
            if (first.Length > 0 && first != t.Name)
                return null;
            path = slash < 0 ? "" : path[(slash + 1)..];
        }
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "..")
                t = t.Parent;
            else if (part != ".")
                t = t?.Find(part);
            if (t is null)
                return null;
        }
        return t.GameObject;
    }
}

/// <summary>An event with a value (a toggle's state, a slider's value, a scroll position).</summary>
public sealed class UiEvent<T> : UiEvent
{
    [JsonIgnore]
    private readonly List<Action<T>> _valueListeners = [];

    public void AddListener(Action<T> listener) => _valueListeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _valueListeners.Remove(listener);

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        _valueListeners.Clear();
    }

    [JsonIgnore]
    public override int ListenerCount => base.ListenerCount + _valueListeners.Count;

    public void Invoke(Component owner, T value)
    {
        InvokeWith(owner, value, hasValue: true);
        foreach (var listener in _valueListeners.ToArray())
            Guard(owner, () => listener(value));
    }
}
