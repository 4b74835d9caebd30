using Engine.Core;
using Engine.Scripting;
using Game.Resources;
using Game.UI;

namespace Game.Match;

/// <summary>The one boundary through which the match calls the HUD's and the in-match tutorial's script
/// tables. A table that is not there, or a script that fails, is logged and the call answers false or 0:
/// a broken script costs its own step and never stops a goal, a reset or the end of a match halfway.</summary>
public static class MatchScripts
{
    public static void Hud(Action<ILua_UIGamePanel> call, string operation) =>
        Ask(LuaHelper.Current?.Lua_UIGamePanel, "Lua_UIGamePanel", t => { call(t); return 0; }, 0, operation);

    public static T Hud<T>(Func<ILua_UIGamePanel, T> ask, T fallback, string operation) =>
        Ask(LuaHelper.Current?.Lua_UIGamePanel, "Lua_UIGamePanel", ask, fallback, operation);

    public static void Guide(Action<ILua_UIGameGuidePanel> call, string operation) =>
        Ask(LuaHelper.Current?.Lua_UIGameGuidePanel, "Lua_UIGameGuidePanel", t => { call(t); return 0; }, 0, operation);

    public static T Guide<T>(Func<ILua_UIGameGuidePanel, T> ask, T fallback, string operation) =>
        Ask(LuaHelper.Current?.Lua_UIGameGuidePanel, "Lua_UIGameGuidePanel", ask, fallback, operation);

    private static TResult Ask<TTable, TResult>(TTable? table, string tableName, Func<TTable, TResult> ask, TResult fallback,
        string operation) where TTable : class
    {
        if (table is null)
        {
            Log.Error($"{tableName}.{operation} not run: the script table is missing.");
            return fallback;
        }
        try
        {
            return ask(table);
        }
        catch (ScriptException e)
        {
            Log.Exception(e, $"{tableName}.{operation}");
            return fallback;
        }
    }
}
