/*
 * Times 3,000 updates of a small rigid-body scene in fixed-point maths. Setup builds a new Space
 * before each iteration, because the updates move the bodies and a second run would otherwise
 * start from where the first ended.
 */
using BenchmarkDotNet.Attributes;
using FixedMath;
using FixedPhysics;
using FixedPhysics.Shapes;

namespace Bench;

// 3,000 steps of four capsules and a sphere thrown onto a kinematic ground box.
[MemoryDiagnoser]
public class FixedSpaceBench
{
    private Space _space = null!;

    [IterationSetup]
    public void Setup()
    {
        _space = new Space { Gravity = new FixedVector3(0, FixedPoint.FromRaw(-42133629173), 0) }; // -9.81
        _space.Add(new RigidBody(new BoxShape(100, 2, 100), new FixedVector3(0, -1, 0), 0));
        for (int i = 0; i < 4; i++)
        {
            // The index spreads the capsules out: i = 3 starts at (3, 5, 1) with velocity (-2, 0,
            // 1) and spin 3 about z.
            var capsule = new RigidBody(new CapsuleShape(2, FixedPoint.Half), new FixedVector3(i * 2 - 3, 2 + i, i % 2), 1)
            {
                LinearVelocity = new FixedVector3(1 - i, 0, i - 2),
                AngularVelocity = new FixedVector3(0, 0, i),
            };
            _space.Add(capsule);
        }
        var ball = new RigidBody(new SphereShape(FixedPoint.Half), new FixedVector3(0, 8, 0), 1)
        {
            Material = new Material(1, FixedPoint.Half, FixedPoint.Half),
            LinearVelocity = new FixedVector3(FixedPoint.Half, 0, FixedPoint.Half),
        };
        _space.Add(ball);
    }

    [Benchmark(Baseline = true)]
    public FixedVector3 Steps3000()
    {
        for (int i = 0; i < 3000; i++) _space.Update();
        // Returning a position makes the result depend on the simulated steps.
        return _space.Bodies[^1].StoredPosition;
    }
}
