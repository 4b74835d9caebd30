using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Emits particles at a rate and in bursts during each cycle of <see cref="Duration"/> seconds
/// (scaled time), moves them, and has the cameras draw them as billboards whose size and colour change
/// over their life; under a canvas the canvas draws them instead, as dots in its hierarchy order. Playing goes on until emission has ended and the last particle has died.</summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = [];
    private readonly HashSet<int> _burstsDoneThisCycle = [];
    private Random _random = new();
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;

    public float Duration = 1f;
    public bool Looping = true;
    public bool PlayOnAwake = true;
    public float StartDelay;
    public FloatRange StartLifetime = FloatRange.Constant(1f);
    public FloatRange StartSpeed = FloatRange.Constant(2f);
    public FloatRange StartSize = FloatRange.Constant(0.2f);
    public Color StartColor = Color.White;
    /// <summary>Multiplies gravity (9.81 down) for the particles.</summary>
    public float GravityModifier;
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime = 10f;
    public List<ParticleBurst> Bursts = [];
    public int MaxParticles = 1000;
    public ParticleShape Shape = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius;
    /// <summary>Size factor at the end of a particle's life (1 at its start).</summary>
    public float EndSizeFactor = 1f;
    /// <summary>Colour factors at the start and end of a particle's life, times the start colour.</summary>
    public Color StartColorFactor = Color.White;
    public Color EndColorFactor = Color.White;
    /// <summary>Seeds the system's own random numbers (0: different each run); the game's shared random source is never drawn from.</summary>
    public int RandomSeed;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped => !IsPlaying && !IsPaused;
    public bool IsEmitting => IsPlaying && _emitting;
    public int ParticleCount => _particles.Count;

    /// <summary>The live particles, in simulation space.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => _cycleTime;

    public void Play(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
            system.PlaySelf();
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Targets(withChildren))
        {
            system._emitting = false;
            system.IsPaused = false;
            if (clear)
                system.ClearSelf();
            system.IsPlaying = system._particles.Count > 0;
        }
    }

    /// <summary>Freezes emission and particles until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
            if (system.IsPlaying)
            {
                system.IsPlaying = false;
                system.IsPaused = true;
            }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
            system.ClearSelf();
    }

    /// <summary>Emits that many particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            EmitOne();
    }

    /// <summary>True while the system (or a child) is emitting or has live particles.</summary>
    public bool IsAliveWithParticles(bool withChildren = true) =>
        Targets(withChildren).Any(s => s.IsEmitting || s._particles.Count > 0);

    /// <summary>False under a canvas: the canvas draws the system among its widgets.</summary>
    public override bool IsVisibleTo(Camera camera) =>
        base.IsVisibleTo(camera) && _particles.Count > 0 && GetComponentInParent<UI.Canvas>() is not { IsActiveAndEnabled: true };

    protected internal override void OnCreate()
    {
        if (RandomSeed != 0)
            _random = new Random(RandomSeed);
    }

    protected internal override void OnStart()
    {
        if (PlayOnAwake && !IsPlaying && !IsPaused)
            PlaySelf();
    }

    protected internal override void OnUpdate() => Simulate(Core.Time.Delta);

    /// <summary>Advances the system by that many seconds (the frame does this with scaled time).</summary>
    public void Simulate(float seconds)
    {
        if (!IsPlaying || seconds <= 0)
            return;
        if (_emitting)
            RunEmission(seconds);
        Age(seconds);
        if (!_emitting && _particles.Count == 0)
            IsPlaying = false;
    }

    private void PlaySelf()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            return;
        }
        if (IsPlaying && _emitting)
            return;
        IsPlaying = true;
        _emitting = true;
        _cycleTime = -StartDelay;
        _emitDebt = 0;
        _burstsDoneThisCycle.Clear();
        if (StartDelay <= 0)
            FireBursts(0f, 0f, inclusiveStart: true);
    }

    private void ClearSelf() => _particles.Clear();

    private IEnumerable<ParticleSystem> Targets(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];
}
