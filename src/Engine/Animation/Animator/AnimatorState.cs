namespace Engine.Animation;

/// <summary>One clip of a 1D blend and the parameter value at which it plays alone.</summary>
public sealed record BlendMotion(AnimatorClip Clip, float Threshold);

/// <summary>A state of a layer: one clip, or a blend of clips by a float parameter.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorState(string name, AnimatorClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>A blend state; the motions are kept sorted by threshold.</summary>
    public AnimatorState(string name, string blendParameter, IEnumerable<BlendMotion> motions)
    {
        Name = name;
        BlendParameter = blendParameter;
        Motions = motions.OrderBy(m => m.Threshold).ToArray();
        if (Motions.Count == 0)
            throw new ArgumentException($"Blend state '{name}' needs at least one motion.", nameof(motions));
    }

    public string Name { get; }

    /// <summary>The clip of a plain state; null for a blend or an empty state.</summary>
    public AnimatorClip? Clip { get; }

    public string? BlendParameter { get; }
    public IReadOnlyList<BlendMotion> Motions { get; } = [];

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; init; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public bool IsBlend => BlendParameter is not null;

    public bool IsLooping => IsBlend ? Motions[0].Clip.IsLooping : Clip?.IsLooping ?? false;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    /// <summary>Weights of the motions for a parameter value; the neighbours of the value share it linearly.</summary>
    internal void BlendWeights(float value, Span<float> weights)
    {
        weights.Clear();
        var last = Motions.Count - 1;
        if (value <= Motions[0].Threshold)
        {
            weights[0] = 1;
            return;
        }
        if (value >= Motions[last].Threshold)
        {
            weights[last] = 1;
            return;
        }
        for (var i = 0; i < last; i++)
        {
            var a = Motions[i].Threshold;
            var b = Motions[i + 1].Threshold;
            if (value > b)
                continue;
            var t = b > a ? (value - a) / (b - a) : 1f;
            weights[i] = 1 - t;
            weights[i + 1] = t;
            return;
        }
    }
}
