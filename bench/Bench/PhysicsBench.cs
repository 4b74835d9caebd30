/*
 * Times single physics steps in a walled pitch. Setup builds the static boxes, four runners and
 * the ball, then lets the scene run ten steps. FixedStep sets the velocities first and steps the
 * host after, so the new headings act in the same step. The scene and the step counter carry on
 * from call to call, so the calls time a continuing match and not a repeated first step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

namespace Bench;

/// <summary>The offline match's physics load: four capsule characters running about, a ball kicked
/// between walls, 12 static walls, goals and obstacles, two goal triggers; one fixed step of 0.02 s.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private HeadlessHost _host = null!;
    private readonly List<RigidBody> _runners = [];
    private RigidBody _ball = null!;
    /// <summary>
    /// Counts the benchmark's own steps, not Setup's ten; headings and kicks are derived from it.
    /// </summary>
    private int _step;

    /// <summary>
    /// When false the ball is never kicked and only moves if something pushes it, which shows what
    /// a fast ball adds.
    /// </summary>
    [Params(false, true)]
    public bool BallFlying;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 0.02f);
        // Centred at -0.5 with height 1, so its top lies at y = 0, where the runners' origins
        // start.
        Static("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 100));
        Static("WallN", new Vector3(0, 2, 50), new Vector3(60, 4, 1));
        Static("WallS", new Vector3(0, 2, -50), new Vector3(60, 4, 1));
        Static("WallE", new Vector3(30, 2, 0), new Vector3(1, 4, 100));
        Static("WallW", new Vector3(-30, 2, 0), new Vector3(1, 4, 100));
        for (var i = 0; i < 5; i++)
            Static("Obstacle" + i, new Vector3(-16 + 8 * i, 1, (i % 2 == 0 ? 12 : -12)), new Vector3(2, 2, 2));
        Static("GoalBackN", new Vector3(0, 2, 47), new Vector3(12, 4, 1));
        Static("GoalBackS", new Vector3(0, 2, -47), new Vector3(12, 4, 1));
        Static("GoalN", new Vector3(0, 2, 45), new Vector3(10, 4, 3)).IsTrigger = true;
        Static("GoalS", new Vector3(0, 2, -45), new Vector3(10, 4, 3)).IsTrigger = true;
        for (var i = 0; i < 4; i++)
        {
            var o = new GameObject("Player" + i) { Layer = 8 };
            o.Transform.Position = new Vector3(-9 + 6 * i, 0, (i % 2 == 0 ? -20 : 20));
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0, 1, 0);
            var body = o.AddComponent<RigidBody>();
            body.Mass = 60f;
            // Keeps contacts from tipping the capsules over; only their velocity steers them.
            body.Freeze = Freeze.Rotation;
            _runners.Add(body);
        }
        var ball = new GameObject("Ball") { Layer = 10 };
        ball.Transform.Position = new Vector3(0, 1, 0);
        ball.AddComponent<SphereCollider>().Material = new PhysicMaterial { Bounciness = 0.6f };
        _ball = ball.AddComponent<RigidBody>();
        _host.Step(10);
    }

    /// <summary>
    /// Adds no RigidBody, so the box stays put; returns the collider so that the goals can be made
    /// triggers.
    /// </summary>
    private static BoxCollider Static(string name, Vector3 position, Vector3 size)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Benchmark(Baseline = true)]
    public void FixedStep()
    {
        // The division is between integers, so turn changes only every 50 steps, which is one
        // second at 0.02 s: steps 100 to 149 give 2 * 0.7 = 1.4 radians.
        _step++;
        // Runners change heading every second, as the controllers would steer them.
        var turn = _step / 50 * 0.7f;
        for (var i = 0; i < _runners.Count; i++)
        {
            var body = _runners[i];
            // Sets the runners about a quarter turn apart, so they spread in four directions.
            var heading = turn + i * 1.57f;
            var v = body.Velocity;
            // Keeps the vertical speed, so gravity and contacts still decide height; the
            // horizontal speed is held at 10.
            body.Velocity = new Vector3(MathF.Sin(heading) * 10f, v.Y, MathF.Cos(heading) * 10f);
        }
        if (BallFlying && _step % 50 == 0)
            _ball.Velocity = new Vector3(MathF.Sin(turn) * 80f, 5f, MathF.Cos(turn) * 80f);
        _host.Step();
    }
}
