using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Scripting;

namespace Game.UI;

/// <summary>The boundary where a host forwards to its script table. A script error (a missing function
/// included) is logged with the host's path and the operation, and the host's own hook goes on, so a
/// broken script costs its own step only. A table that is not there is logged the same way. A failure
/// that repeats (a per-frame hook of a script that never loaded) is logged once per host.</summary>
public static class ScriptHooks
{
    private static readonly ConditionalWeakTable<Component, HashSet<string>> Reported = [];

    public static void Forward<T>(Component host, T? table, Action<T> call, string operation) where T : class
    {
        if (table is null)
        {
            if (FirstTime(host, operation))
                Log.Error($"{operation} of '{host.GameObject.Path}' not run: its script table is missing.");
            return;
        }
        try
        {
            call(table);
        }
        catch (ScriptException e)
        {
            if (FirstTime(host, operation + "\n" + e.Message))
                Log.Exception(e, $"{operation} of '{host.GameObject.Path}'");
        }
    }

    private static bool FirstTime(Component host, string failure) => Reported.GetOrCreateValue(host).Add(failure);


    /// <summary>The child component at that path under the host, or null (logged) when the layout lacks it.</summary>
    public static TComponent? Bind<TComponent>(Component host, string childPath) where TComponent : class
    {
        var found = BindTransform(host, childPath)?.GameObject.GetComponent<TComponent>();
        if (found is null && host.Transform.Find(childPath) is not null)
            Log.Error($"'{host.GameObject.Path}' has no {typeof(TComponent).Name} at \"{childPath}\".");
        return found;
    }

    /// <summary>The child at that path under the host, or null (logged).</summary>
    public static Transform? BindTransform(Component host, string childPath)
    {
        var found = host.Transform.Find(childPath);
        if (found is null)
            Log.Error($"'{host.GameObject.Path}' has no child \"{childPath}\".");
        return found;
    }
}
