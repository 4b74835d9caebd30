using System.Diagnostics;

namespace CodeGen;

/// <summary>Starts a program with an argument list (no shell) and logs its whole output.</summary>
public static class CommandRunner
{
    /// <summary>Returns the exit code; the command line and the program's standard output go to <paramref name="log"/>.</summary>
    public static int ExecuteCmd(string fileName, IReadOnlyList<string> arguments, string workingDir, TextWriter log)
    {
        log.WriteLine("ExeCmd " + fileName + " " + string.Join(" ", arguments) + "    ##workingDir=" + workingDir + " ");
        var start = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingDir,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"Could not start '{fileName}'.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        log.WriteLine(output);
        return process.ExitCode;
    }
}
