using BattleRun;
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench;

/// <summary>
/// The scripted match of four heroes, ball, ground and obstacles: 3,000 ticks (150 s of match time) with
/// a snapshot and a state hash at the start of each, against the snapshots and hashes alone. The world
/// around it (frame buffer, dumps, records) needs its own room, so the whole run should stay under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    private HeadlessHost _host = null!;
    private TestWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = new HeadlessHost();
    }

    [IterationSetup]
    public void NewWorld() => _world = ScriptedMatch.NewWorld();

    [IterationCleanup]
    public void DropWorld() => _world.Destroy();

    [Benchmark(Baseline = true)]
    public int ThreeThousandTicks() => ScriptedMatch.Run(_world);

    [Benchmark]
    public int SnapshotsAndHashesOnly()
    {
        var hash = 0;
        for (var tick = 0; tick < ScriptedMatch.Ticks; tick++)
        {
            hash += _world.SnapshotAndHash(tick);
        }
        return hash;
    }
}
