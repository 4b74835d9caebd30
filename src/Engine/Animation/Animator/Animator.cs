using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Plays a controller's state machine on its object: parameters and triggers choose the states,
/// clip events call methods by name on the object's components, pose curves move child transforms.
/// Advanced once per frame in the animation phase while enabled; enabling starts again from the default states.</summary>
public sealed partial class Animator : Component
{
    [TreeField]
    private AnimatorController? _controller;

    private readonly List<LayerPlayback> _layers = [];
    private readonly PoseBinding _pose = new();
    private readonly List<AnimatorClipEvent> _due = [];
    private readonly HashSet<string> _warned = [];

    /// <summary>Multiplies scaled time for every state; 0 holds the animator still.</summary>
    public float Speed = 1f;

    /// <summary>Setting another controller rebinds at once when the animator is running.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            if (IsActiveAndEnabled)
                Rebind();
        }
    }

    /// <summary>The controller's clips, shared with every animator that uses it; empty without a controller.</summary>
    public IReadOnlyList<AnimatorClip> Clips => _controller?.Clips ?? [];

    public int LayerCount => _layers.Count;

    protected internal override void OnEnable()
    {
        Rebind();
        AnimatorService.Current.Add(this);
    }

    protected internal override void OnDisable() => AnimatorService.Current.Remove(this);

    /// <summary>Starts over from the controller: parameters at their defaults, every layer in its default
    /// state at time 0, transforms bound again by path and put back in their rest pose.</summary>
    public void Rebind()
    {
        _layers.Clear();
        ResetParameters();
        _pose.Bind(Transform, _controller);
        if (_controller is null)
            return;
        foreach (var layer in _controller.Layers)
        {
            var playback = new LayerPlayback(layer, this);
            if (layer.DefaultState is { } start)
                playback.Enter(start, 0, 0);
            _layers.Add(playback);
        }
    }

    /// <summary>Jumps to a state at once (no fade). Layer -1 means the first layer that has a state of that name.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            if (_layers[i].Layer.FindState(stateName) is { } state)
            {
                _layers[i].Enter(state, normalizedTime, 0);
                return;
            }
        }
        WarnOnce($"state:{stateName}", $"Animator on '{GameObject.Path}': no state '{stateName}'{(layer >= 0 ? $" in layer {layer}" : "")}.");
    }

    /// <summary>The state a layer plays; an empty name when there is no controller or no such layer.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (layer < 0 || layer >= _layers.Count || _layers[layer].Current is not { } play)
            return new AnimatorStateInfo("", 0, 0, false);
        return new AnimatorStateInfo(play.State.Name, play.NormalizedTime, _layers[layer].Length(play.State), play.State.IsLooping);
    }

    /// <summary>True while the layer's last state change is still fading in.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < _layers.Count && _layers[layer].IsInTransition;

    /// <summary>One frame of the state machines: transitions, time, pose, then the clip events passed.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (_layers.Count == 0)
            return;
        var seconds = deltaSeconds * Speed;
        _due.Clear();
        foreach (var layer in _layers)
        {
            layer.TakeTransition();
            layer.Advance(seconds, _due);
        }
        ApplyPose();
        // Handlers run after the state has moved on, so one that sets a trigger or plays a state acts next frame.
        foreach (var e in _due.ToArray())
        {
            if (!IsActiveAndEnabled)
                break;
            if (!GameObject.SendMessage(e.FunctionName, e.Argument))
                WarnOnce($"event:{e.FunctionName}", $"Animator on '{GameObject.Path}': no component has a method '{e.FunctionName}' for a clip event.");
        }
    }

    private void ApplyPose()
    {
        var count = _pose.Count;
        if (count == 0)
            return;
        Span<Vector3> values = count <= 64 ? stackalloc Vector3[count] : new Vector3[count];
        Span<Vector3> offsets = count <= 64 ? stackalloc Vector3[count] : new Vector3[count];
        Span<bool> animated = count <= 64 ? stackalloc bool[count] : new bool[count];
        for (var c = 0; c < count; c++)
            values[c] = _pose.Rest(c);
        for (var i = 0; i < _layers.Count; i++)
        {
            offsets.Clear();
            animated.Clear();
            _layers[i].AddPose(_pose, offsets, animated);
            var weight = i == 0 ? 1f : _layers[i].Layer.Weight;
            for (var c = 0; c < count; c++)
                if (animated[c])
                    values[c] = Vector3.Lerp(values[c], _pose.Rest(c) + offsets[c], weight);
        }
        _pose.Write(values);
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
            Log.Warning(message);
    }
}
