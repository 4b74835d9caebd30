namespace Engine.Core;

/// <summary>Runs the frame loop without a window on a clock that moves only by the frames it steps.
/// Tests step frames or seconds; a smoke run plays a scene for a while and stops.</summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly ManualClock _clock = new();

    /// <summary>Makes a fresh engine loop current. Scenes are read from <paramref name="scenes"/>
    /// (default: the Scenes folder beside the executable); saves and preferences go to
    /// <paramref name="dataDirectory"/> (default: a new empty folder under the system's temp folder).</summary>
    public HeadlessHost(ISceneSource? scenes = null, float frameSeconds = DefaultFrameSeconds, string? dataDirectory = null)
    {
        if (frameSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame must last a positive time.");
        FrameSeconds = frameSeconds;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("court-duo-").FullName;
        DataPaths.SetPersistent(DataDirectory);
        Preferences.Reset();
        Loop = new EngineLoop(_clock);
        if (scenes is not null)
            Loop.Scenes.Source = scenes;
    }

    public EngineLoop Loop { get; }

    public string DataDirectory { get; }

    public float FrameSeconds { get; set; }

    public double Now => _clock.Now;

    /// <summary>Runs that many frames of <see cref="FrameSeconds"/> each; stops early once the loop has quit.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Loop.HasQuit; i++)
            StepFrame(FrameSeconds);
    }

    /// <summary>Runs frames until that much real time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = _clock.Now + seconds - 1e-9;
        while (_clock.Now < end && !Loop.HasQuit)
            StepFrame(FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Loop.HasQuit)
                return false;
            StepFrame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time (a stall, a fast frame).</summary>
    public void StepFrame(double seconds)
    {
        _clock.Advance(seconds);
        Loop.Frame(seconds);
        Loop.Render();
    }
}
