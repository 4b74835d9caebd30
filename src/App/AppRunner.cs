using Engine.Core;
using Engine.Desktop;

namespace App;

/// <summary>Starts the game: the desktop window on the first scene, or the same loop headless.</summary>
public static class AppRunner
{
    /// <summary>Runs until the loop quits; the exit code is 0, 1 when the run failed, 2 for a bad command line.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"{error} {AppOptions.Usage}");
            return 2;
        }
        if (options.DataDir is not null)
            DataPaths.SetPersistent(options.DataDir);
        else
            DataPaths.Configure(args);
        if (options.Replay is not null || options.ReplaySpeed is not null)
            Game.Lockstep.Views.TestLunch.RunOptions = new Game.Lockstep.Views.ReplayOptions(options.Replay, options.ReplaySpeed);
        // Scenes name the game's components by type name; its assembly must be loaded to be searched.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Game.Core.GameController).TypeHandle);
        var scenes = new FolderSceneSource(options.ScenesDir ?? Path.Combine(AppContext.BaseDirectory, "Scenes"));
        if (!scenes.TryRead(options.Scene, out _))
        {
            Console.Error.WriteLine($"Scene '{options.Scene}' was not found in '{scenes.Folder}'. " +
                "Name a scene of that folder as the first argument, or give another folder with --scenes DIR.");
            return 1;
        }
        return options.Headless ? RunHeadless(options, scenes) : RunWindow(options, scenes);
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
        return options.Screenshot is null || host.ScreenshotWritten ? 0 : 1;
    }

    // Frames of 1/60 s of simulated time, run as fast as the machine allows.
    private static int RunHeadless(AppOptions options, ISceneSource scenes)
    {
        var host = new HeadlessHost(scenes, dataDirectory: DataPaths.Persistent);
        SceneManager.LoadScene(options.Scene);
        var elapsed = 0.0;
        while (!host.Loop.HasQuit)
        {
            host.Step();
            elapsed += host.FrameSeconds;
            if (options.QuitAfter is { } quitAfter && elapsed >= quitAfter)
                host.Loop.RequestQuit();
        }
        return 0;
    }
}
