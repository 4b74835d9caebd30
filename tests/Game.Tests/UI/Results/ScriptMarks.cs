using Engine.Host;
using Game.Core;
using Game.Resources;

namespace Game.Tests.UI;

/// <summary>Makes a script function leave a mark among the host calls when it runs, so that its order
/// against adverts and analytics events can be read from the recorded calls.</summary>
internal static class ScriptMarks
{
    public static void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    public static T Run<T>(string lua) => (T)LuaHotFixManager.Instance.CurLuaEnv!.Run(lua).ToObject(typeof(T));

    public static void MarkBefore(string table, string function) => Run($$"""
        local old = {{table}}.{{function}}
        {{table}}.{{function}} = function(...) LuaHelper:SendMoneyEvent(0, 1, 777, "mark") return old(...) end
        """);

    public static int LastIndex(this RecordingHost app, Func<HostCall, bool> match)
    {
        var calls = app.Calls;
        for (var i = calls.Count - 1; i >= 0; i--)
            if (match(calls[i]))
                return i;
        return -1;
    }

    public static int MarkIndex(this RecordingHost app) =>
        app.LastIndex(c => c.Method == "SendEvent" && c.Args[1].Contains("reason-mark", StringComparison.Ordinal));

    public static int AdvertIndex(this RecordingHost app, ADSpot spot) =>
        app.LastIndex(c => c.Method == "ADEvent" && c.Args[^1] == spot.ToString());

    public static int EventIndex(this RecordingHost app, string name) =>
        app.LastIndex(c => c.Method == "SendEvent" && c.Args[0] == name);
}
