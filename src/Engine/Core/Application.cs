namespace Engine.Core;

/// <summary>The application around the loop: focus, quitting, the platform name.</summary>
public static class Application
{
    public const string DesktopPlatform = "Desktop";

    public static string Platform { get; set; } = DesktopPlatform;

    public static bool HasFocus { get; internal set; } = true;

    /// <summary>Raised after every component has heard its focus hook.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised on the quit path, after the components' quit hooks, before the loop ends.</summary>
    public static event Action? Quitting;

    /// <summary>Leaves through the quit path at the end of this frame.</summary>
    public static void Quit() => EngineLoop.Current.RequestQuit();

    public static bool IsQuitting => EngineLoop.Current.IsQuitRequested;

    /// <summary>The code the process ends with: 0 unless something that stops the game set it; a
    /// headless run leaves as soon as it is not 0.</summary>
    public static int ExitCode { get; set; }

    internal static void RaiseFocusChanged(bool hasFocus) => FocusChanged?.Invoke(hasFocus);
    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void Reset()
    {
        HasFocus = true;
        FocusChanged = null;
        Quitting = null;
        Platform = DesktopPlatform;
        ExitCode = 0;
    }
}
