using System.Globalization;

namespace App;

/// <summary>The command line: an optional scene name (default "Launcher") and the options below.</summary>
public sealed record AppOptions
{
    public const string DefaultScene = "Launcher";

    public string Scene { get; init; } = DefaultScene;
    public string? DataDir { get; init; }
    /// <summary>Folder of scene files; the Scenes folder beside the executable by default.</summary>
    public string? ScenesDir { get; init; }
    public string? Screenshot { get; init; }
    public double After { get; init; }
    public bool Headless { get; init; }
    public double? QuitAfter { get; init; }
    /// <summary>A match record under the data folder's "Record/" that the lockstep scene replays.</summary>
    public string? Replay { get; init; }
    /// <summary>The replay's time factor, a whole number of 1 or more.</summary>
    public int? ReplaySpeed { get; init; }
    /// <summary>The lockstep scene starts the repeated-match soak test at once.</summary>
    public bool RepeatMatch { get; init; }
    /// <summary>Server frames that end a soak run; the full test's by default.</summary>
    public int? RepeatFrames { get; init; }
    /// <summary>Soak runs before the test ends; the full test's by default.</summary>
    public int? RepeatRuns { get; init; }
    /// <summary>The battle service's "host:port" for the lockstep scene instead of the build's.</summary>
    public string? BattleServer { get; init; }
    /// <summary>Print the usage and leave.</summary>
    public bool Help { get; init; }

    public const string Usage =
        "usage: App [SCENE] [--data-dir DIR] [--scenes DIR] [--screenshot FILE --after SECONDS] [--headless] [--quit-after SECONDS] [--replay NAME] [--replay-speed N] [--repeat-match [--repeat-frames N] [--repeat-runs N]] [--battle-server HOST:PORT] [--help]";

    /// <summary>Reads the arguments; false with the reason for an unknown option or a bad value.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        string? scene = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            double Seconds()
            {
                var text = Value();
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s))
                    throw new FormatException($"{arg} needs a number of seconds, not '{text}'.");
                return s;
            }
            int Factor()
            {
                var text = Value();
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    throw new FormatException($"{arg} needs a whole number of 1 or more, not '{text}'.");
                return n;
            }
            try
            {
                switch (arg)
                {
                    case "--data-dir": options = options with { DataDir = Value() }; break;
                    case "--scenes": options = options with { ScenesDir = Value() }; break;
                    case "--screenshot": options = options with { Screenshot = Value() }; break;
                    case "--after": options = options with { After = Seconds() }; break;
                    case "--headless": options = options with { Headless = true }; break;
                    case "--quit-after": options = options with { QuitAfter = Seconds() }; break;
                    case "--replay": options = options with { Replay = Value() }; break;
                    case "--replay-speed": options = options with { ReplaySpeed = Factor() }; break;
                    case "--battle-server": options = options with { BattleServer = Value() }; break;
                    case "--repeat-match": options = options with { RepeatMatch = true }; break;
                    case "--repeat-frames": options = options with { RepeatFrames = Factor() }; break;
                    case "--repeat-runs": options = options with { RepeatRuns = Factor() }; break;
                    case "--help" or "-h": options = options with { Help = true }; break;
                    default:
                        if (arg.StartsWith('-') || scene is not null)
                            throw new FormatException($"Unknown argument '{arg}'.");
                        scene = arg;
                        break;
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        if (options.Screenshot is not null && options.Headless)
        {
            error = "--screenshot needs the window; leave out --headless.";
            return false;
        }
        options = options with { Scene = scene ?? DefaultScene };
        return true;
    }
}
