using System.Globalization;
using Engine.Core;

namespace Game.Core;

/// <summary>Repeats every error of the engine's log as one further error line with its level and
/// stack trace, so crash reports carry them. Installed once per run.</summary>
public static class CrashTool
{
    private static bool isInit;
    private static bool _writing;

    static CrashTool() => SingletonRegistry.Register(static () =>
    {
        Log.MessageLogged -= OnMessageLogged;
        isInit = false;
        _writing = false;
    });

    public static void Init()
    {
        if (isInit)
            return;
        isInit = true;
        Log.MessageLogged += OnMessageLogged;
        // The desktop keeps no crash report of an earlier run: both parts are empty.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Crash time:{0}, Crash text:{1}", "", ""));
    }

    /// <summary>Repeats error messages; the line this writes is not handled again.</summary>
    public static void ApplicationOnlogMessageReceived(string condition, string stackTrace, LogLevel type)
    {
        if (_writing || type != LogLevel.Error)
            return;
        _writing = true;
        try
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "condition:{0}, type:{1}, stackTrace:{2}", condition, type, stackTrace));
        }
        finally
        {
            _writing = false;
        }
    }

    private static void OnMessageLogged(string message, string stackTrace, LogLevel level) =>
        ApplicationOnlogMessageReceived(message, stackTrace, level);
}
