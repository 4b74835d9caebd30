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

    public VirtualDisplay()
    {
        if (Server is null)
            return;
        for (var number = 90 + Environment.ProcessId % 50; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var process = Process.Start(new ProcessStartInfo(Server, $":{number} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            for (var wait = 0; wait < 100 && !File.Exists(socket) && !process.HasExited; wait++)
                Thread.Sleep(50);
            if (process.HasExited || !File.Exists(socket))
            {
                if (!process.HasExited)
                    process.Kill();
                continue;
            }
            _process = process;
            Display = $":{number}";
            SetEnv("DISPLAY", Display, 1);
            return;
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
