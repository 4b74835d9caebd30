using Engine.Core;

namespace Engine.Animation.Clips;

/// <summary>Plays named clips on its object and the objects below it. A playing clip advances each frame
/// in the Animation phase by its speed times the scaled frame time, stops at either end (the pose stays,
/// the time returns to 0) and fires each event it passes once, in the direction it plays.</summary>
public sealed class ClipPlayer : Component
{
    public List<AnimationClip> Clips = [];

    /// <summary>The clip <see cref="Play()"/> plays; the first of <see cref="Clips"/> when unset.</summary>
    public AnimationClip? DefaultClip;

    public bool PlayAutomatically;

    private readonly Dictionary<string, ClipState> _states = [];

    public AnimationClip? Clip => DefaultClip ?? (Clips.Count > 0 ? Clips[0] : null);

    public bool IsPlaying => States().Any(s => s.Enabled);

    public ClipState? this[string name] => GetState(name);

    public ClipState? GetState(string name)
    {
        if (_states.TryGetValue(name, out var state))
            return state;
        var clip = Clips.FirstOrDefault(c => c.Name == name) ?? (DefaultClip?.Name == name ? DefaultClip : null);
        if (clip is null)
            return null;
        state = new ClipState(clip);
        _states[name] = state;
        return state;
    }

    public IEnumerable<ClipState> States()
    {
        foreach (var clip in Clips.Append(DefaultClip))
            if (clip is not null && GetState(clip.Name) is { } s)
                yield return s;
    }

    public void AddClip(AnimationClip clip)
    {
        if (Clips.All(c => c.Name != clip.Name))
            Clips.Add(clip);
    }

    public bool IsPlayingClip(string name) => _states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is { } clip && Play(clip.Name);

    /// <summary>Plays a clip from its state's current time, stopping the others; false when it has no such clip.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            Log.Warning($"'{GameObject.Path}' has no clip '{name}' to play.");
            return false;
        }
        foreach (var other in States().Distinct())
            if (other != state && other.Enabled)
            {
                other.Enabled = false;
                other.Time = 0f;
            }
        state.Enabled = true;
        state.JustStarted = true;
        EngineLoop.Current.Service<ClipPlayers>().Register(this);
        return true;
    }

    /// <summary>Stops every clip and rewinds it to 0, leaving the pose as it is.</summary>
    public void Stop()
    {
        foreach (var state in _states.Values)
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var state))
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    /// <summary>Poses the objects as every playing clip is at its current time, without advancing or firing events.</summary>
    public void Sample()
    {
        foreach (var state in _states.Values)
            if (state.Enabled)
                state.Clip.Sample(GameObject, state.Time);
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    internal void Advance(float delta)
    {
        foreach (var state in _states.Values.ToArray())
        {
            if (!state.Enabled || !IsActiveAndEnabled)
                continue;
            var from = state.Time;
            var to = from + state.Speed * delta;
            var finished = false;
            if (state.Speed >= 0f && to >= state.Length)
            {
                to = state.Length;
                finished = state.Speed > 0f || state.Length == 0f;
            }
            else if (state.Speed < 0f && to <= 0f)
            {
                to = 0f;
                finished = true;
            }
            state.Time = to;
            state.Clip.Sample(GameObject, to);
            var inclusive = state.JustStarted;
            state.JustStarted = false;
            FireEvents(state.Clip, from, to, inclusive);
            if (finished && state.Enabled)
            {
                state.Enabled = false;
                state.Time = 0f;
            }
        }
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool inclusiveStart)
    {
        if (clip.Events.Count == 0)
            return;
        var forward = to >= from;
        var passed = clip.Events.Where(e => forward
                ? (e.Time > from || (inclusiveStart && e.Time == from)) && e.Time <= to
                : e.Time < from && e.Time >= to)
            .ToList();
        if (!forward)
            passed.Reverse();
        foreach (var e in passed)
            Dispatch(e);
    }

    private void Dispatch(ClipEvent e)
    {
        var received = false;
        foreach (var c in GameObject.Components.ToArray())
            if (c.IsActiveAndEnabled && c != this)
                received |= MethodCaller.TryCall(c, e.FunctionName, e.Argument);
        if (!received)
            Log.Warning($"Clip event '{e.FunctionName}' has no receiver on '{GameObject.Path}'.");
    }
}

/// <summary>Advances the loop's clip players in the Animation phase.</summary>
internal sealed class ClipPlayers
{
    private readonly List<ClipPlayer> _players = [];

    public ClipPlayers() => EngineLoop.Current.AddStep(FramePhase.Animation, Advance);

    public void Register(ClipPlayer player)
    {
        if (!_players.Contains(player))
            _players.Add(player);
    }

    private void Advance()
    {
        _players.RemoveAll(p => !p.IsAlive);
        foreach (var player in _players.ToArray())
            player.Advance(Time.Delta);
    }
}
