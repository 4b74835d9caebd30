/*
 * Runs particle systems on a headless host and checks emission, lifetime, playback state and
 * simulation space. Make builds each system fully configured, then the host's steps advance it, so
 * particle counts follow from simulated time. Long lifetimes are used where a count must reflect
 * emission alone.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The object is inactive while the component is added and set up, so the system first becomes
    /// active with its final settings. Activating it earlier could start it on the defaults. The
    /// fixed seed keeps runs repeatable.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var o = new GameObject("Effect");
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        system.RandomSeed = 3;
        setUp(system);
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void A_burst_plays_at_once_and_the_system_ends_when_its_particles_die()
    {
        var system = Make(s =>
        {
            s.Looping = false;
            s.RateOverTime = 0;
            s.Bursts = [new ParticleBurst(0, 12)];
            s.StartLifetime = FloatRange.Constant(0.5f);
        });
        _host.Step();

        Assert.Equal(12, system.ParticleCount);
        Assert.True(system.IsPlaying);
        // Longer than the 0.5 second lifetime, so the whole burst has died by then.
        _host.StepSeconds(1.2);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void Rate_emits_per_second_and_loops_refire_bursts()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 20;
            s.Duration = 0.5f;
            s.Bursts = [new ParticleBurst(0.25f, 5)];
            s.StartLifetime = FloatRange.Constant(10);
        });
        // The bursts fall at 0.25 and 0.75 seconds: 20 + 2 x 5 = 30 particles. The range allows
        // one either way for frame rounding, and none die because they live 10 seconds.
        _host.StepSeconds(1.0);

        // 20 per second for a second plus the burst of each of the two cycles.
        Assert.InRange(system.ParticleCount, 29, 31);
    }

    [Fact]
    public void Pause_freezes_stop_ends_emission_and_clear_empties()
    {
        var system = Make(s => s.StartLifetime = FloatRange.Constant(10));
        _host.StepSeconds(0.5);
        system.Pause();
        var paused = system.ParticleCount;
        _host.StepSeconds(0.5);

        Assert.Equal(paused, system.ParticleCount);
        Assert.True(system.IsPaused);
        // Resumes before stopping, with no step between, so no particle is added and the count
        // must still match. Stop ends emission but leaves living particles alone; only Clear
        // removes them.
        system.Play();
        system.Stop();
        _host.StepSeconds(0.5);
        Assert.Equal(paused, system.ParticleCount);
        Assert.False(system.IsEmitting);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay()
    {
        var local = Make(s => { s.Looping = false; s.RateOverTime = 0; s.Bursts = [new(0, 1)]; s.StartSpeed = FloatRange.Constant(0); });
        var world = Make(s => { s.Looping = false; s.RateOverTime = 0; s.Bursts = [new(0, 1)]; s.StartSpeed = FloatRange.Constant(0); s.SimulationSpace = ParticleSimulationSpace.World; });
        _host.Step();
        // Moved after the particles were born and without another step, so the difference comes
        // from WorldPosition alone: it applies the object's current transform to local particles
        // and leaves world ones where they were born.
        local.Transform.Position = new(5, 0, 0);
        world.Transform.Position = new(5, 0, 0);

        Assert.Equal(5, local.WorldPosition(local.Particles[0]).X, 3);
        Assert.Equal(0, world.WorldPosition(world.Particles[0]).X, 3);
    }
}
