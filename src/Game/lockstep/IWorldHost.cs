namespace Game.Lockstep;

/// <summary>
/// What the world needs of the engine and the file system outside its ticks: the frame rate, timers on
/// game time, the room owner's seed draw, a monotonic clock for the delay statistics, the overlay's
/// counters and the data folder. Nothing here feeds the simulated state except the seed, which every
/// client takes from the owner's ready message.
/// </summary>
public interface IWorldHost
{
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Runs the action once after that many milliseconds of game time; returns the timer's id.</summary>
    long StartTimer(int milliseconds, Action action);

    void StopTimer(long id);

    /// <summary>A seed in 0 to 9999 from the engine's random source.</summary>
    int DrawSeed();

    /// <summary>Milliseconds of a monotonic clock.</summary>
    long NowMilliseconds { get; }

    /// <summary>Whole seconds of Unix time, for file names.</summary>
    long UnixSeconds { get; }

    void Increment(StateKey key);

    void Set(StateKey key, long value);

    /// <summary>Forwards the scene's stick to the world's move handlers (live worlds only).</summary>
    void BindStick(World world);

    void UnbindStick();

    /// <summary>The repeated-match soak test runs; a run ends at <see cref="RepeatRunFrames"/> server frames.</summary>
    bool IsRepeating { get; }

    int RepeatRunFrames { get; }

    /// <summary>Ends the soak test's current run: the world is destroyed and the room left.</summary>
    void EndRepeatRun();

    /// <summary>All bytes of a file under the data root.</summary>
    byte[] ReadFile(string relativePath);

    /// <summary>Writes a new file "{folder}/{name}{extension}" under the data root, with a suffix "_1",
    /// "_2", ... on the name when that one is taken; returns the relative path written.</summary>
    string WriteNewFile(string folder, string name, string extension, byte[] bytes);
}
