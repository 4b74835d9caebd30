using Engine.Core;
using Engine.Desktop;

namespace App;

/// <summary>Starts the game: the desktop window on the first scene, or the same loop headless.</summary>
public static class AppRunner
{
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    /// <summary>Runs until the loop quits; the exit code is 0, 1 when the run failed, 2 for a bad command
    /// line. Every refusal is one line on the error stream.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
            return Refuse(error);
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (StartupChecks.UseDataFolder(options.DataDir, args) is { } badFolder)
            return Refuse(badFolder);
        if (options.Screenshot is { } screenshot && StartupChecks.PrepareScreenshotFolder(screenshot) is { } badScreenshot)
            return Refuse(badScreenshot);
        // The game goes on without saves; every later write would fail the same way.
        if (StartupChecks.UnwritableDataFolder() is { } unwritable)
            Console.Error.WriteLine("App: " + unwritable);
        if (options.Replay is not null || options.ReplaySpeed is not null)
            Game.Lockstep.Views.TestLunch.RunOptions = new Game.Lockstep.Views.ReplayOptions(options.Replay, options.ReplaySpeed);
        if (options.BattleServer is { } battleServer)
            Game.Lockstep.Session.BattleSessionMgr.RunServerAddress = battleServer;
        if (options.RepeatMatch)
        {
            // Every launcher of the run starts with the soak test running, as after a reload.
            Game.Lockstep.Views.TestLunch.RunSoak = new Game.Lockstep.Views.SoakSettings(
                options.RepeatFrames ?? Game.Lockstep.Views.SoakSettings.DefaultRunFrames,
                options.RepeatRuns ?? Game.Lockstep.Views.SoakSettings.DefaultMaxRuns);
        }
        // Scenes name the game's components by type name; its assembly must be loaded to be searched.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Game.Core.GameController).TypeHandle);
        var scenes = new FolderSceneSource(options.ScenesDir ?? Path.Combine(AppContext.BaseDirectory, "Scenes"));
        if (!scenes.TryRead(options.Scene, out _))
        {
            Console.Error.WriteLine($"Scene '{options.Scene}' was not found in '{scenes.Folder}'. " +
                "Name a scene of that folder as the first argument, or give another folder with --scenes DIR.");
            return Failed;
        }
        if (options.Headless)
            return RunHeadless(options, scenes);
        if (StartupChecks.NoDisplay(out var probe) is { } noDisplay)
        {
            Console.Error.WriteLine("App: " + noDisplay);
            return Failed;
        }
        using (probe)
            return RunWindow(options, scenes);
    }

    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"App: {error} Run with --help for the usage.");
        return BadCommandLine;
    }

    private static int RunWindow(AppOptions options, ISceneSource scenes)
    {
        var host = new DesktopHost(new DesktopOptions
        {
            ScreenshotPath = options.Screenshot,
            ScreenshotAfter = options.After,
            QuitAfter = options.QuitAfter,
        });
        SceneManager.Source = scenes;
        host.Run(() => SceneManager.LoadScene(options.Scene));
        if (Application.ExitCode != 0)
            return Application.ExitCode;
        return options.Screenshot is null || host.ScreenshotWritten ? 0 : Failed;
    }

    // Frames of 1/60 s of simulated time, run as fast as the machine allows. A run that has failed
    // (its exit code set) leaves at the end of that frame: nobody is there to read the message.
    private static int RunHeadless(AppOptions options, ISceneSource scenes)
    {
        var host = new HeadlessHost(scenes, dataDirectory: DataPaths.Persistent);
        using var signals = new QuitSignals(host.Loop);
        SceneManager.LoadScene(options.Scene);
        var elapsed = 0.0;
        while (!host.Loop.HasQuit)
        {
            host.Step();
            elapsed += host.FrameSeconds;
            if (Application.ExitCode != 0 || options.QuitAfter is { } quitAfter && elapsed >= quitAfter)
                host.Loop.RequestQuit();
        }
        return Application.ExitCode;
    }
}
