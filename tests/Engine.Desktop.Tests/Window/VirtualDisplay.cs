using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Tests.Window;

/// <summary>An Xvfb display started for the window tests and pointed to by the process's DISPLAY
/// (set in the native environment, where the window library reads it).</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private static readonly string? Server = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    private readonly Process? _process;

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => Server is null
        ? "Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri); the window tests are skipped."
        : null;

    /// <summary>Starts the display. Left as it is, an X server resets whenever its last client leaves and
    /// refuses connections meanwhile; a window opened then fails, and raylib goes on into GL with no
    /// context and crashes the process. So the display does not reset unless <paramref name="resetsWhenIdle"/>
    /// asks for a bare server, as xvfb-run starts one.</summary>
    public VirtualDisplay(bool resetsWhenIdle = false)
    {
        if (Server is null)
            return;
        var arguments = "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp" + (resetsWhenIdle ? "" : " -noreset");
        // Xvfb picks a free display itself and reports its number on the given descriptor, so test
        // assemblies running side by side never race for one.
        for (var attempt = 0; attempt < 3 && Display is null; attempt++)
        {
            var process = Process.Start(new ProcessStartInfo(Server, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var line = process.StandardOutput.ReadLineAsync();
            if (line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out var number))
            {
                _process = process;
                Display = $":{number}";
                SetEnv("DISPLAY", Display, 1);
                return;
            }
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }

    public string? Display { get; }

    public void Dispose()
    {
        if (_process is { HasExited: false })
        {
            _process.Kill();
            _process.WaitForExit(5000);
        }
        _process?.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}

/// <summary>A fact that is skipped, with the reason, where no virtual display can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}
