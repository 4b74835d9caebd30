namespace Engine.Animation;

/// <summary>A state as one layer of one animator plays it.</summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime)
{
    public AnimatorState State { get; } = state;
    public float NormalizedTime { get; set; } = normalizedTime;
    public float PreviousNormalizedTime { get; set; } = normalizedTime;

    /// <summary>Entered at its very start and not advanced yet: events at time 0 (or before) are still due.</summary>
    public bool IsFresh { get; set; } = normalizedTime <= 0;

    /// <summary>Seconds into a clip of the state at the current normalised time.</summary>
    public float ClipTime(AnimatorClip clip) => ClipTime(clip, NormalizedTime);

    public static float ClipTime(AnimatorClip clip, float normalizedTime)
    {
        var n = MathF.Max(0, normalizedTime);
        return clip.IsLooping ? (n - MathF.Floor(n)) * clip.Length : MathF.Min(n, 1) * clip.Length;
    }
}
