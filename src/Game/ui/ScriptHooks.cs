using Engine.Core;
using Engine.Scripting;

namespace Game.UI;

/// <summary>The boundary where a host forwards to its script table. A script error (a missing function
/// included) is logged with the host's path and the operation, and the host's own hook goes on, so a
/// broken script costs its own step only. A table that is not there is logged the same way.</summary>
public static class ScriptHooks
{
    public static void Forward<T>(Component host, T? table, Action<T> call, string operation) where T : class
    {
        if (table is null)
        {
            Log.Error($"{operation} of '{host.GameObject.Path}' not run: its script table is missing.");
            return;
        }
        try
        {
            call(table);
        }
        catch (ScriptException e)
        {
            Log.Exception(e, $"{operation} of '{host.GameObject.Path}'");
        }
    }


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
