namespace Engine.Core;

/// <summary>Runs the frame loop without a window on a clock that moves only by the frames it steps.
/// Tests step frames or seconds; a smoke run plays a scene for a while and stops.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;
    private const string TempFolderPrefix = "court-duo-";

    // Temp data folders made by hosts and not yet deleted. A host ends when the next one replaces its
    // loop, unless the next one runs on the same folder (a restart); the last goes when the process ends.
    private static readonly HashSet<string> OwnedFolders = [];

    private readonly ManualClock _clock = new();
    private readonly bool _ownsDataDirectory;

    static HeadlessHost() => AppDomain.CurrentDomain.ProcessExit += (_, _) => ReleaseOwnedFolders(keep: null);

    /// <summary>Makes a fresh engine loop current. Scenes are read from <paramref name="scenes"/>
    /// (default: the Scenes folder beside the executable); saves and preferences go to
    /// <paramref name="dataDirectory"/> (default: a new empty folder under the system's temp folder,
    /// deleted when the host is disposed or the process ends).</summary>
    public HeadlessHost(ISceneSource? scenes = null, float frameSeconds = DefaultFrameSeconds, string? dataDirectory = null)
    {
        if (frameSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame must last a positive time.");
        FrameSeconds = frameSeconds;
        ReleaseOwnedFolders(keep: dataDirectory);
        if (dataDirectory is null)
        {
            dataDirectory = Directory.CreateTempSubdirectory(TempFolderPrefix).FullName;
            _ownsDataDirectory = true;
            lock (OwnedFolders)
                OwnedFolders.Add(dataDirectory);
        }
        DataDirectory = dataDirectory;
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

    /// <summary>Deletes the temp data folder this host made; a folder it was given is left alone.</summary>
    public void Dispose()
    {
        if (!_ownsDataDirectory)
            return;
        lock (OwnedFolders)
            if (!OwnedFolders.Remove(DataDirectory))
                return;
        DeleteFolder(DataDirectory);
    }

    private static void ReleaseOwnedFolders(string? keep)
    {
        var kept = keep is null ? null : Path.GetFullPath(keep);
        lock (OwnedFolders)
            foreach (var folder in OwnedFolders.Where(f => f != kept).ToList())
            {
                OwnedFolders.Remove(folder);
                DeleteFolder(folder);
            }
    }

    private static void DeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something still holds a file open; the system's temp cleaning takes it later.
        }
    }
}
