/*
 * Setup fills the host with 10,000 objects whose component adds the frame time to a float; the
 * benchmark steps 1,000 frames a call and is reported per frame.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench;

/// <summary>One frame of the loop with 10,000 updating behaviours.</summary>
[MemoryDiagnoser]
public class EngineLoopBench
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void OnUpdate() => _angle += Time.Delta;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 10_000; i++)
            new GameObject("b" + i).AddComponent<Spinner>();
        // Runs one frame before timing, so first-frame work is not measured.
        _host.Step();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 1000)]
    public void ThousandFrames() => _host.Step(1000);
}
