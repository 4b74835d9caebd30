/*
 * Keeps one emitter per event type: Register creates it on demand, and Emit looks it up and calls
 * its reactors synchronously, in the order they were added.
 */
namespace Game.Core;

/// <summary>Reactors by event type; an event reaches the reactors of its exact run-time type only.</summary>
public static class EventMgr
{
    private sealed class EventEmitter
    {
        public Action<EventBase>? OnEvent;
    }

    private static readonly Dictionary<Type, EventEmitter> Emitters = [];

    static EventMgr() => SingletonRegistry.Register(Emitters.Clear);

    public static void Register(Type type, Action<EventBase> reactor)
    {
        if (!Emitters.TryGetValue(type, out var emitter))
            Emitters[type] = emitter = new EventEmitter();
        emitter.OnEvent += reactor;
    }

    public static void UnRegister(Type type, Action<EventBase> reactor)
    {
        if (Emitters.TryGetValue(type, out var emitter))
            emitter.OnEvent -= reactor;
    }

    public static void Emit(EventBase e)
    {
        // OnEvent is null once the last reactor has left, since UnRegister keeps the emitter; an
        // event without reactors is dropped.
        if (Emitters.TryGetValue(e.GetType(), out var emitter))
            emitter.OnEvent?.Invoke(e);
    }
}
