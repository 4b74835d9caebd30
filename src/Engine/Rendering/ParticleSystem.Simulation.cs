/*
 * Runs the emission and motion of a playing system, and works out a particle's present size,
 * colour and world position. In each step RunEmission comes first, firing bursts and turning the
 * rate into whole particles, and Age follows, so a new particle also ages and moves for the whole
 * step that made it. Emission carries _cycleTime, _emitDebt and _burstsDoneThisCycle from step to
 * step, and PlaySelf resets all three when play starts afresh.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// A negative _cycleTime is start delay still to run. A step that crosses a cycle's end is
    /// split there: with Duration 1, _cycleTime 0.9 and a step of 0.3, the first pass covers 0.9 to
    /// 1 and the second 0 to 0.2.
    /// </summary>
    private void RunEmission(float seconds)
    {
        var from = _cycleTime;
        var to = _cycleTime + seconds;
        _cycleTime = to;
        if (to <= 0)
            return;
        from = Math.Max(from, 0);
        // The floor makes every pass take something off the remaining time, so the loop ends even
        // when Duration is zero.
        var duration = Math.Max(Duration, 1e-4f);
        while (true)
        {
            var end = Math.Min(to, duration);
            FireBursts(from, end, inclusiveStart: false);
            // Fractions carry over: at 10 per second a step of 0.25 owes 2.5, emits 2 and keeps
            // 0.5, so the next such step emits 3.
            _emitDebt += (end - from) * RateOverTime;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            if (to < duration)
                return;
            if (!Looping)
            {
                _emitting = false;
                return;
            }
            // Next cycle: the bursts fire again.
            _burstsDoneThisCycle.Clear();
            to -= duration;
            _cycleTime = to;
            from = 0;
            FireBursts(0f, 0f, inclusiveStart: true);
        }
    }

    private void FireBursts(float from, float to, bool inclusiveStart)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            // The span leaves out its start, so a burst on the border of two steps fires once;
            // bursts at time 0 therefore need the inclusive call.
            var due = inclusiveStart ? burst.Time <= to : burst.Time > from && burst.Time <= to;
            if (due && _burstsDoneThisCycle.Add(i))
                Emit(burst.Count);
        }
    }

    private void EmitOne()
    {
        // Particles over the cap are lost, not postponed, as RunEmission has already taken them
        // off the debt.
        if (_particles.Count >= MaxParticles)
            return;
        var (localPosition, localDirection) = ShapePoint();
        var speed = StartSpeed.Pick(_random);
        var particle = new Particle
        {
            Position = localPosition,
            Velocity = localDirection * speed,
            Lifetime = Math.Max(StartLifetime.Pick(_random), 1e-3f),
            StartSize = StartSize.Pick(_random),
            StartColor = StartColor,
        };
        if (SimulationSpace == ParticleSimulationSpace.World && GameObject is not null)
        {
            particle.Position = Transform.TransformPoint(localPosition);
            particle.Velocity = Transform.TransformDirection(localDirection) * speed;
        }
        _particles.Add(particle);
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        if (Shape == ParticleShape.Sphere)
        {
            var direction = RandomUnitVector();
            return (direction * ShapeRadius * (float)_random.NextDouble(), direction);
        }
        var half = Math.Clamp(ShapeAngle, 0, 89.9f) * MathEx.Deg2Rad;
        // Picking the cosine evenly, not the angle, spreads directions evenly over the cone's cap;
        // at 25 degrees it runs from about 0.906 to 1.
        var cosTheta = 1 - (float)_random.NextDouble() * (1 - MathF.Cos(half));
        var sinTheta = MathF.Sqrt(Math.Max(0, 1 - cosTheta * cosTheta));
        var phi = (float)_random.NextDouble() * 2 * MathF.PI;
        var dir = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        var start = new Vector3(dir.X, dir.Y, 0) * ShapeRadius;
        return (start, dir);
    }

    private Vector3 RandomUnitVector()
    {
        var z = (float)_random.NextDouble() * 2 - 1;
        var phi = (float)_random.NextDouble() * 2 * MathF.PI;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private void Age(float seconds)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        // Local particles keep their velocity in the object's space, so world-down gravity must be
        // turned into it.
        if (SimulationSpace == ParticleSimulationSpace.Local && GameObject is not null)
            gravity = Transform.InverseTransformDirection(gravity);
        // Survivors are packed towards the front in their old order, and the leftover tail is cut
        // off in one go.
        var alive = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            _particles[alive++] = p;
        }
        _particles.RemoveRange(alive, _particles.Count - alive);
    }

    /// <summary>A particle's size now, after the size-over-life factor.</summary>
    public float SizeOf(in Particle p) => p.StartSize * MathEx.LerpUnclamped(1f, EndSizeFactor, p.NormalizedAge);

    /// <summary>A particle's colour now, after the colour-over-life factors.</summary>
    public Color ColorOf(in Particle p) => p.StartColor * Color.Lerp(StartColorFactor, EndColorFactor, p.NormalizedAge);

    /// <summary>A particle's world position.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == ParticleSimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);
}
