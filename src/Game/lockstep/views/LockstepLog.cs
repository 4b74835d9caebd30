using Engine.Core;

namespace Game.Lockstep.Views;

/// <summary>
/// The engine log as the tick code reaches it, so that tick code names no engine type. Logging never
/// feeds back into the simulation.
/// </summary>
public static class LockstepLog
{
    public static void Error(string message) => Log.Error(message);

    public static void Warning(string message) => Log.Warning(message);

    public static void Info(string message) => Log.Info(message);
}
