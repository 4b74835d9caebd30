namespace Engine.Animation;

/// <summary>A state machine of its own. Later layers override the poses of earlier ones on the
/// properties their clips animate, by <see cref="Weight"/>; the first layer always counts fully.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];

    public AnimatorLayer(string name, float weight = 1f)
    {
        Name = name;
        Weight = weight;
    }

    public string Name { get; }
    public float Weight { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state entered on start and on rebind; the first state unless set.</summary>
    public AnimatorState? DefaultState { get; internal set; }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    internal void AddState(AnimatorState state)
    {
        _states.Add(state);
        DefaultState ??= state;
    }

    internal void AddAnyStateTransition(AnimatorTransition transition) => _anyState.Add(transition);
}
