using System.Runtime.InteropServices;
using Engine.Core;

namespace App;

/// <summary>What the command line and the machine must allow before the loop starts; each check
/// answers null, or one sentence saying what is wrong and how to go on.</summary>
public static class StartupChecks
{
    private const string ProbeName = ".write-check";

    /// <summary>Moves the data folder to <c>--data-dir</c> (else the environment's choice) and creates it.</summary>
    public static string? UseDataFolder(string? dataDir, IReadOnlyList<string> args)
    {
        if (!(dataDir is not null ? DataPaths.TrySetPersistent(dataDir, out var error) : DataPaths.TryConfigure(args, out error)))
            return error;
        var folder = DataPaths.PersistentPath;
        if (File.Exists(folder))
            return $"The data folder '{folder}' is a file; give a folder with --data-dir DIR.";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{folder}' cannot be created ({e.Message}); give another with --data-dir DIR.";
        }
    }

    /// <summary>Creates the folder the screenshot goes to.</summary>
    public static string? PrepareScreenshotFolder(string screenshot)
    {
        var full = Path.GetFullPath(screenshot);
        if (Directory.Exists(full))
            return $"The screenshot '{full}' is a folder; give a file name with --screenshot FILE.";
        var folder = Path.GetDirectoryName(full)!;
        if (File.Exists(folder))
            return $"The screenshot's folder '{folder}' is a file; give another path with --screenshot FILE.";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot's folder '{folder}' cannot be created ({e.Message}); give another path with --screenshot FILE.";
        }
    }

    /// <summary>Whether a file can be written in the data folder.</summary>
    public static string? UnwritableDataFolder()
    {
        var probe = Path.Combine(DataPaths.PersistentPath, ProbeName);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{DataPaths.PersistentPath}' cannot be written ({e.Message}); the game runs, but nothing it saves is kept.";
        }
    }

    /// <summary>The window needs an X or Wayland display; without one the window library crashes the process.
    /// The X probe's connection comes back open in <paramref name="held"/>, to be closed after the window:
    /// an X server left without clients resets and refuses connections meanwhile (Xvfb does unless started
    /// with -noreset), so a probe closed first can make the window's own connection fail, with the same crash.</summary>
    public static string? NoDisplay(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        const string HowToRun = "Run the window on a virtual one, xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run --project src/App, "
            + "or without it with --headless.";
        if (IsSet("WAYLAND_DISPLAY"))
            return null;
        if (!IsSet("DISPLAY"))
            return "There is no display (DISPLAY and WAYLAND_DISPLAY are not set). " + HowToRun;
        return TryOpenX11Display(out held) ? null : $"The display '{Value("DISPLAY")}' (DISPLAY) cannot be opened. " + HowToRun;
    }

    // Asked of the X library itself, as the window library will ask it; without that library the
    // window library finds out on its own.
    private static bool TryOpenX11Display(out IDisposable? held)
    {
        held = null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            held = new X11Connection(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
    }

    private sealed class X11Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
                _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    // The process's own environment, where the window library looks: a value set natively after start
    // is not in the runtime's copy.
    private static bool IsSet(string name) => !string.IsNullOrEmpty(Value(name));

    private static string? Value(string name) =>
        Marshal.PtrToStringUTF8(NativeEnvironment(name)) is { Length: > 0 } native ? native : Environment.GetEnvironmentVariable(name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern IntPtr NativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
