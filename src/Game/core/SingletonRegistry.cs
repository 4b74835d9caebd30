using Engine.Core;

namespace Game.Core;

/// <summary>Every holder of the game's global state (singleton bases, timers, event hub, crash hook)
/// registers how to forget it; all of it is forgotten when a new engine loop replaces the old one,
/// so each test's host starts from nothing.</summary>
internal static class SingletonRegistry
{
    private static readonly List<Action> Resets = [];

    static SingletonRegistry() => EngineLoop.Resetting += ResetAll;

    /// <summary>Called once per holder, from its static constructor.</summary>
    internal static void Register(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
