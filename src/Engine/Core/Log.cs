using System.Globalization;

namespace Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's one log. Messages below <see cref="MinimumLevel"/> or logged while
/// <see cref="Enabled"/> is off reach neither the sink nor <see cref="MessageLogged"/>.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Raised after a message was written, with its text, stack trace (may be empty) and level.</summary>
    public static event Action<string, string, LogLevel>? MessageLogged;

    /// <summary>Where text lines go; the console's error stream unless a host or test replaces it.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static void Info(string message) => Write(LogLevel.Info, message, "");
    public static void Warning(string message) => Write(LogLevel.Warning, message, "");
    public static void Error(string message) => Write(LogLevel.Error, message, "");

    public static void Exception(Exception exception, string context = "")
    {
        var text = context.Length == 0 ? exception.Message : $"{context}: {exception.Message}";
        Write(LogLevel.Error, $"{exception.GetType().Name}: {text}", exception.StackTrace ?? "");
    }

    public static void Write(LogLevel level, string message, string stackTrace)
    {
        if (!Enabled || level < MinimumLevel)
            return;
        Sink(level, stackTrace.Length == 0 ? message : message + "\n" + stackTrace);
        MessageLogged?.Invoke(message, stackTrace, level);
    }

    internal static void Reset()
    {
        Enabled = true;
        MinimumLevel = LogLevel.Info;
        MessageLogged = null;
        Sink = WriteToConsole;
    }

    private static void WriteToConsole(LogLevel level, string text) =>
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{level}] {text}"));
}
