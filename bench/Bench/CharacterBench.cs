using BattleRun;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Battle;
using Game.Lockstep;

namespace Bench;

/// <summary>
/// A 3,000-tick match (150 s of match time) of four heroes with their characters, each tick's inputs being
/// what the characters' random walk wrote into the input slots, against the scripted match's inputs.
/// Goal: under 150 ms (over 1,000 times real time).
/// </summary>
[MemoryDiagnoser]
public class CharacterBench
{
    private const int Ticks = 3000;

    private HeadlessHost _host = null!;
    private TestWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Game.Resources.GameAssetResolver.Install();
        _host = new HeadlessHost();
    }

    [IterationSetup]
    public void NewWorld() => _world = ScriptedMatch.NewWorld();

    [IterationCleanup]
    public void DropWorld() => _world.Destroy();

    [Benchmark(Baseline = true)]
    public int ScriptedInputs() => ScriptedMatch.Run(_world, Ticks);

    [Benchmark]
    public int WanderingCharacters()
    {
        var inputs = _world.GetService<InputService>()!;
        var frame = new List<PlayerInput_Msg>(4);
        for (var tick = 0; tick < Ticks; tick++)
        {
            frame.Clear();
            for (var i = 0; i < inputs.playerInput_Msgs.Count; i++)
            {
                var slot = inputs.playerInput_Msgs[i];
                slot.playerIndex = i;
                frame.Add(slot.Clone());
            }
            _world.Simulate(frame);
        }
        return _world.SnapshotAndHash(Ticks);
    }
}
