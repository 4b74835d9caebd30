/*
 * Stands in for the engine around a lockstep world, so that a run depends only on what its caller
 * supplies. Time stands still until Advance moves the clock, and timers run inside that call on
 * the caller's thread. File names are resolved against Root, while counters, written paths and
 * stick bindings stay in memory for the caller to inspect.
 */
using System.Text;
using Game.Lockstep;

namespace BattleRun;

/// <summary>
/// A world host for runs without the engine's frame loop: files under a folder of its own, timers that
/// fire when the run moves its millisecond clock, seeds from a fixed list, counters kept here.
/// </summary>
public sealed class FolderWorldHost(string root) : IWorldHost
{
    private readonly List<(long Id, long Due, Action Action)> _timers = [];
    private long _nextTimer = 1;

    public string Root { get; } = root;

    public long NowMilliseconds { get; private set; }

    public long UnixSeconds { get; set; } = 1_767_000_000;

    public int FrameRate { get; private set; }

    public Queue<int> Seeds { get; } = new();

    public Dictionary<StateKey, long> Counters { get; } = [];

    public List<string> Written { get; } = [];

    public int StickBindings { get; private set; }

    public bool IsRepeating { get; set; }

    public int RepeatRunFrames { get; set; } = 3000;

    public int RepeatRunsEnded { get; private set; }

    public void EndRepeatRun() => RepeatRunsEnded++;

    /// <summary>Moves the clock and runs the timers that are due, in the order they were started.</summary>
    public void Advance(long milliseconds)
    {
        NowMilliseconds += milliseconds;
        // The array is a snapshot, so actions may start or stop timers while the loop runs. A
        // timer started by an action waits for a later Advance, even with a delay of 0. The clock
        // has already made its whole step: after Advance(100) from 0, timers due at 30 and 60 both
        // see 100.
        foreach (var timer in _timers.Where(t => t.Due <= NowMilliseconds).ToArray())
        {
            // Removed before its action runs, so each timer fires once.
            _timers.Remove(timer);
            timer.Action();
        }
    }

    public int PendingTimers => _timers.Count;

    public void SetTargetFrameRate(int framesPerSecond) => FrameRate = framesPerSecond;

    public long StartTimer(int milliseconds, Action action)
    {
        var id = _nextTimer++;
        _timers.Add((id, NowMilliseconds + milliseconds, action));
        return id;
    }

    public void StopTimer(long id) => _timers.RemoveAll(t => t.Id == id);

    /// <summary>
    /// Once the queue is empty every draw gives the same number, which keeps runs repeatable.
    /// </summary>
    public int DrawSeed() => Seeds.Count > 0 ? Seeds.Dequeue() : 4321;

    public void Increment(StateKey key) => Counters[key] = Counters.GetValueOrDefault(key) + 1;

    public void Set(StateKey key, long value) => Counters[key] = value;

    public void BindStick(World world) => StickBindings++;

    public void UnbindStick() => StickBindings--;

    public byte[] ReadFile(string relativePath) => File.ReadAllBytes(Path.Combine(Root, relativePath));

    public string WriteNewFile(string folder, string name, string extension, byte[] bytes)
    {
        Directory.CreateDirectory(Path.Combine(Root, folder));
        // Tries the plain name, then _1, _2 and so on until one is free, so an existing file is
        // not overwritten. The path returned is relative to Root and can be passed to ReadFile.
        for (var suffix = 0; ; suffix++)
        {
            var path = $"{folder}/{name}{(suffix == 0 ? "" : "_" + suffix)}{extension}";
            if (!File.Exists(Path.Combine(Root, path)))
            {
                File.WriteAllBytes(Path.Combine(Root, path), bytes);
                Written.Add(path);
                return path;
            }
        }
    }

    public string ReadText(string relativePath) => Encoding.UTF8.GetString(ReadFile(relativePath));
}
