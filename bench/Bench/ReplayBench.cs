using BattleRun;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Lockstep;

namespace Bench;

/// <summary>
/// A 3,000-tick replay of the scripted record (150 s of match time) through the whole world: frames from
/// the record, snapshots, hashes and the systems each tick, with and without the per-tick dump text. The
/// dump file itself is written once at the end and left out. Goal: under 150 ms with dumping.
/// </summary>
[MemoryDiagnoser]
public class ReplayBench
{
    private const string Record = "scripted";

    private HeadlessHost _host = null!;
    private FolderWorldHost _worldHost = null!;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = new HeadlessHost();
        _worldHost = new FolderWorldHost(Directory.CreateTempSubdirectory("replay-bench-").FullName);
        ScriptedRecord.Write(_worldHost, Record, 3000);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_worldHost.Root, recursive: true);

    [IterationSetup]
    public void NewWorld() => _world = RecordReplay.Start(_worldHost, Record);

    [IterationCleanup]
    public void DropWorld()
    {
        _world.enableDump = false;
        _world.DoDestory();
    }

    [Benchmark(Baseline = true)]
    public int WithoutDump()
    {
        _world.enableDump = false;
        return RecordReplay.Run(_world).Count;
    }

    [Benchmark]
    public int WithDump()
    {
        _world.enableDump = true;
        return RecordReplay.Run(_world).Count;
    }
}
