namespace Engine.Core;

/// <summary>Frame timing. All values are seconds; <see cref="Delta"/> is the fixed step while fixed
/// updates run, so code written for either hook reads one property.</summary>
public static class Time
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>Longest scaled frame that is simulated; a stall beyond it is dropped, not caught up.</summary>
    public const float MaximumDelta = 1f / 3f;

    private static float _scale = 1f;

    public static float Delta { get; internal set; }
    public static float UnscaledDelta { get; internal set; }
    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>Multiplies scaled time; 0 pauses scaled waits, tweens and fixed steps, never real-time waits.</summary>
    public static float Scale
    {
        get => _scale;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            _scale = value;
        }
    }

    /// <summary>Scaled seconds since the first frame.</summary>
    public static double SinceStart { get; internal set; }

    /// <summary>Real seconds since the host started, read from the host's clock.</summary>
    public static double RealSinceStart => Clock.Now;

    public static int FrameCount { get; internal set; }

    /// <summary>Frames per second the host aims for; -1 lets the host run as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool InFixedStep { get; internal set; }

    internal static IClock Clock { get; set; } = new StopwatchClock();

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        _scale = 1f;
        Delta = UnscaledDelta = 0;
        FixedDelta = DefaultFixedDelta;
        SinceStart = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
        InFixedStep = false;
    }
}
