using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Desktop.Tests.Runs;

/// <summary>The game run as its own process from this test's output folder (its bundles, scenes and
/// fonts lie beside it), with the environment given; its output is collected.</summary>
internal sealed partial class AppProcess : IDisposable
{
    public const int SIGINT = 2;
    public const int SIGTERM = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    /// <param name="app">The game's entry assembly; this test's own build when not given.</param>
    public AppProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string? app = null)
    {
        string[] command = [DotNet, app ?? Path.Combine(AppContext.BaseDirectory, "App.dll"), .. args];
        // A test run started in the background of a script inherits an ignored SIGINT, and .NET keeps
        // it ignored in the game; env gives the game the default action back so interrupts reach it.
        if (InterruptIgnored)
            command = ["env", "--default-signal=INT", .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Collect(e.Data);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private static bool InterruptIgnored =>
        File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal)) is { } line
        && (ulong.Parse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) & (1UL << (SIGINT - 1))) != 0;

    private static string DotNet => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    private void Collect(string? line)
    {
        if (line is null)
            return;
        lock (_output)
            _output.AppendLine(line);
    }

    /// <summary>Waits, within a generous bound, until the condition holds or the process has ended.</summary>
    public bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
                return condition();
            Thread.Sleep(50);
        }
        return true;
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(_process.Id, signal));

    /// <summary>The exit code, or null when the process did not end within the bound (it is then killed).</summary>
    public int? WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            return null;
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
