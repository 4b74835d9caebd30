using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Runs the engine loop in a desktop window: input from the mouse and keys, the frame, the
/// cameras, the canvas overlay, sound, the frame-rate target and the optional screenshot.</summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions _options;
    private readonly StopwatchClock _clock = new();
    private double _elapsed;
    private bool _screenshotDone;
    private bool _screenshotRequested;

    /// <summary>Makes a fresh engine loop current; scenes and services can be set up before <see cref="Run"/>.</summary>
    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        Loop = new EngineLoop(_clock);
    }

    public EngineLoop Loop { get; }

    public FrameStatistics Statistics { get; } = new();

    /// <summary>True once the screenshot asked for has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Opens the window, calls <paramref name="start"/> (load the first scene there), runs frames
    /// until the loop has quit, and closes the window.</summary>
    public void Run(Action start)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened; is there a display (DISPLAY, or run under xvfb-run)?");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!MouseButtonEdges.TryInstall(out var noHook))
            Log.Warning($"Desktop host: {noHook}; a click pressed and released inside one frame is missed.");
        // Frames are paced here, so the frame statistics can leave the wait out.
        Raylib.SetTargetFPS(0);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        GraphicsFacts.Current = GraphicsReport.Read();

        var gpu = new GpuResources();
        var fonts = new FontSet(_options.FontFolder);
        var scene = new SceneRenderer(gpu);
        var overlay = new OverlayRenderer(gpu, fonts);
        var overlayCommands = Loop.Service<Overlay2D>();
        overlayCommands.GlyphAdvance = fonts.Advance;
        overlayCommands.MeasureText = (text, size) => TextLayout.Measure(text, size, richText: true, fonts.Advance);
        var audio = _options.Audio ? RaylibAudioDevice.TryOpen() : null;
        if (audio is not null)
            AudioOutput.Current.Device = audio;
        var input = InputState.Current;
        using var signals = new QuitSignals(Loop);
        try
        {
            start();
            var last = _clock.Now;
            var watch = new Stopwatch();
            while (!Loop.HasQuit)
            {
                watch.Restart();
                var now = _clock.Now;
                RunFrame(now - last, input, scene, overlay, overlayCommands);
                last = now;
                Statistics.Add(watch.Elapsed.TotalMilliseconds);
                WaitForNextFrame(watch);
            }
            Log.Info($"Desktop host: {Statistics}.");
        }
        finally
        {
            audio?.Dispose();
            fonts.Dispose();
            scene.Dispose();
            gpu.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void RunFrame(double seconds, InputState input, SceneRenderer scene, OverlayRenderer overlay, Overlay2D commands)
    {
        if (Raylib.IsWindowResized())
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Loop.SetFocus(Raylib.IsWindowFocused());
        DesktopInput.Poll(input);
        // Closing the window leaves through the quit path at the end of this frame.
        if (Raylib.WindowShouldClose())
            Loop.RequestQuit();
        Loop.Frame(seconds);
        _elapsed += Time.UnscaledDelta;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Loop.Render();
        scene.DrawCameras(RenderWorld.Current);
        overlay.Draw(commands, Screen.Height);
        TakeScreenshotWhenDue();
        Raylib.EndDrawing();

        if (_options.QuitAfter is { } quitAfter && _elapsed >= quitAfter)
            Loop.RequestQuit();
    }

    /// <summary>Takes the screenshot at the end of this frame, before its time has come: for runs that wait
    /// for a moment of play rather than a time.</summary>
    public void RequestScreenshot() => _screenshotRequested = true;

    private void TakeScreenshotWhenDue()
    {
        if (_options.ScreenshotPath is not { } path || _screenshotDone || (_elapsed < _options.ScreenshotAfter && !_screenshotRequested))
            return;
        _screenshotDone = true;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            ScreenshotWritten = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for '{path}' cannot be made: {e.Message}");
        }
        Raylib.UnloadImage(image);
        if (ScreenshotWritten)
            Log.Info($"Screenshot written to '{path}'.");
        else
            Log.Error($"Screenshot could not be written to '{path}'.");
        Loop.RequestQuit();
    }

    private static void WaitForNextFrame(Stopwatch sinceFrameStart)
    {
        var rate = Time.TargetFrameRate;
        if (rate <= 0)
            return;
        var frame = TimeSpan.FromSeconds(1.0 / rate);
        var left = frame - sinceFrameStart.Elapsed;
        if (left > TimeSpan.FromMilliseconds(2))
            Thread.Sleep(left - TimeSpan.FromMilliseconds(1));
        while (sinceFrameStart.Elapsed < frame)
            Thread.SpinWait(50);
    }
}
