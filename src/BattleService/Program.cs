/*
 * Runs the battle service as a console command. Main gets validated settings from ReadSettings,
 * starts the server, whose logic runs on its own thread, and blocks until Ctrl+C. A
 * SettingsException ends it with exit code 2, while a port that cannot be opened throws from
 * Start.
 */
using System.Globalization;

namespace BattleService;

/// <summary>dotnet run --project src/BattleService -- [--port N] [--frame-ms N] [--settings FILE]</summary>
public static class Program
{
    public const string DefaultSettingsFile = "battleservice.json";

    public static int Main(string[] args)
    {
        ServerSettings settings;
        try
        {
            settings = ReadSettings(args);
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"Battle service not started: {e.Message}");
            return 2;
        }
        using var server = new BattleServer(settings);
        server.Start();
        Console.WriteLine($"Battle service at {server.EndPoint}; Ctrl+C stops it.");
        using var stopped = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the runtime would end the process at once; cancelling lets Main return,
            // which disposes the server and tells its peers.
            e.Cancel = true;
            stopped.Set();
        };
        stopped.Wait();
        return 0;
    }

    /// <summary>The settings file (beside the program unless given) with the command line's overrides, validated.</summary>
    public static ServerSettings ReadSettings(string[] args)
    {
        var path = Path.Combine(AppContext.BaseDirectory, DefaultSettingsFile);
        int? port = null, frameMs = null;
        for (var i = 0; i < args.Length; i++)
        {
            // The value is fetched before the option is recognised, so a lone trailing word
            // reports a missing value, even if unknown.
            var value = i + 1 < args.Length ? args[i + 1] : throw new SettingsException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--port":
                    port = ParseNumber(args[i], value);
                    break;
                case "--frame-ms":
                    frameMs = ParseNumber(args[i], value);
                    break;
                case "--settings":
                    path = value;
                    break;
                default:
                    throw new SettingsException($"Unknown option '{args[i]}'; use --port N, --frame-ms N or --settings FILE.");
            }
            i++;
        }
        // Loading waits until the arguments are read, so overrides win wherever --settings stands;
        // a repeated option keeps its last value.
        var settings = ServerSettings.Load(path);
        settings.port = port ?? settings.port;
        settings.frameMs = frameMs ?? settings.frameMs;
        settings.Validate();
        return settings;
    }

    /// <summary>
    /// Signs are accepted, so "-5" parses here and is refused by Validate.
    /// </summary>
    private static int ParseNumber(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new SettingsException($"'{option}' needs a whole number, not '{value}'.");
}
