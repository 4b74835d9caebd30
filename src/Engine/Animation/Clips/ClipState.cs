namespace Engine.Animation.Clips;

/// <summary>The playing state of one clip on one player: time in seconds, speed (negative plays backwards) and whether it plays.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public float Time { get; set; }
    public float Speed { get; set; } = 1f;
    public bool Enabled { get; internal set; }

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Set by play: the first step also fires events at the starting time.</summary>
    internal bool JustStarted { get; set; }
}
