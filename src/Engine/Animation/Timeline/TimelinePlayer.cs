/*
 * Drives activation, clip poses and timed calls from one clock. Play records the active flags it
 * will overwrite, registers the player with TimelinePlayers and evaluates time 0; from then on
 * that service calls Advance once per Animation step. Evaluate applies a window of time:
 * activation and poses follow from its end, while triggers and signals fire when their start falls
 * inside it. Every ending goes through Finish, which puts the recorded flags back.
 */
using Engine.Animation.Clips;
using Engine.Core;

namespace Engine.Animation.Timeline;

/// <summary>Plays a timeline from its start in scaled time (Animation phase). Track i acts on
/// <see cref="Bindings"/>[i], or else on the child named like the track. Items starting at the same
/// time fire in track order. At the end, or on <see cref="Stop"/>, activation returns to what it was
/// before playing and <see cref="Stopped"/> is raised.</summary>
public sealed class TimelinePlayer : Component
{
    public TimelineAsset? Asset;
    public GameObject?[] Bindings = [];
    public bool PlayOnEnable;

    /// <summary>
    /// Filled by Play and emptied on restore, so it holds entries only for the current run.
    /// </summary>
    private readonly Dictionary<GameObject, bool> _activationBefore = [];

    public event Action<TimelinePlayer>? Stopped;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Keeps its last value after the end or a stop; only the next Play sets it to 0.
    /// </summary>
    public float Time { get; private set; }

    public void Play(TimelineAsset asset)
    {
        Asset = asset;
        Play();
    }

    /// <summary>Plays from the start; a timeline already playing starts over.</summary>
    public void Play()
    {
        if (Asset is null)
        {
            Log.Warning($"Timeline player '{GameObject.Path}' has no timeline to play.");
            return;
        }
        // Flags must go back before they are recorded again, or the state set by the running
        // timeline would be taken for the one from before playing.
        if (IsPlaying)
            RestoreActivation();
        _activationBefore.Clear();
        for (var i = 0; i < Asset.Tracks.Count; i++)
            if (Asset.Tracks[i].Kind == TrackKind.Activation && Bound(i) is { } o)
                _activationBefore.TryAdd(o, o.ActiveSelf);
        IsPlaying = true;
        Time = 0f;
        EngineLoop.Current.Service<TimelinePlayers>().Register(this);
        // The start of the window is excluded, so beginning at -1 lets items at 0 fire.
        Evaluate(-1f, 0f);
        if (Asset.Duration <= 0f)
            Finish();
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        Finish();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void Advance(float delta)
    {
        if (!IsPlaying || Asset is null)
            return;
        var from = Time;
        // Clamped so the last window ends exactly at the duration: with duration 2, time 1.95 and
        // delta 0.1, an item at 2 still fires and one at 2.02 does not.
        Time = MathF.Min(Time + delta, Asset.Duration);
        Evaluate(from, Time);
        // A call made by Evaluate may have stopped the timeline, which has then finished already.
        if (IsPlaying && Time >= Asset.Duration)
            Finish();
    }

    private void Finish()
    {
        // Cleared first, so a Stop caused by restoring the flags returns at once and a Stopped
        // handler can call Play for a new run.
        IsPlaying = false;
        RestoreActivation();
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Timeline end on {GameObject.Path}");
        }
    }

    private void RestoreActivation()
    {
        foreach (var (o, active) in _activationBefore)
            if (o.IsAlive && o.ActiveSelf != active)
                o.SetActive(active);
        _activationBefore.Clear();
    }

    /// <summary>
    /// Looked up on each use, so a binding destroyed during play gives way to the child named like
    /// the track.
    /// </summary>
    private GameObject? Bound(int track)
    {
        if (track < Bindings.Length && Bindings[track] is { IsAlive: true } bound)
            return bound;
        var name = Asset!.Tracks[track].Name;
        return name.Length == 0 ? null : Transform.Find(name)?.GameObject;
    }

    private void Evaluate(float from, float to)
    {
        var asset = Asset!;
        var instants = new List<(float Time, int Track, TimelineItem Item)>();
        for (var i = 0; i < asset.Tracks.Count; i++)
        {
            var track = asset.Tracks[i];
            var bound = Bound(i);
            switch (track.Kind)
            {
                case TrackKind.Activation:
                    if (bound is not null)
                    {
                        // The end is exclusive: start 1 and duration 2 give active from 1 up to,
                        // but not at, 3.
                        var on = track.Items.Any(it => to >= it.Start && to < it.Start + it.Duration);
                        if (bound.ActiveSelf != on)
                            bound.SetActive(on);
                    }
                    break;
                case TrackKind.Clip:
                    if (bound?.GetComponent<ClipPlayer>() is { } player)
                        foreach (var item in track.Items)
                        {
                            var end = item.Start + item.Duration;
                            var covering = to >= item.Start && to <= end;
                            // A step that jumps over the end still leaves the final pose: with end
                            // 3, a step from 2.9 to 3.1 samples at 3.
                            var passedEnd = from < end && to > end;
                            if ((covering || passedEnd) && player.GetState(item.Clip) is { } state)
                                state.Clip.Sample(bound, MathF.Min(to, end) - item.Start);
                        }
                    break;
                default:
                    foreach (var item in track.Items)
                        if (item.Start > from && item.Start <= to)
                            instants.Add((item.Start, i, item));
                    break;
            }
        }
        // Calls wait until all tracks are applied, so receivers see the poses and flags of this
        // time.
        foreach (var (_, trackIndex, item) in instants.OrderBy(x => x.Time).ThenBy(x => x.Track))
        {
            if (!IsPlaying)
                return;
            var track = asset.Tracks[trackIndex];
            var target = Bound(trackIndex) ?? (track.Kind == TrackKind.Signal ? GameObject : null);
            if (target is null)
                continue;
            if (track.Kind == TrackKind.AnimatorTrigger)
                Send(target, "SetTrigger", item.Trigger);
            else
                Send(target, item.Method, item.Argument);
        }
    }

    private void Send(GameObject target, string method, object? argument)
    {
        var received = false;
        // Iterates over a copy, as a called method may add or remove components.
        foreach (var c in target.Components.ToArray())
            if (c.IsActiveAndEnabled)
                received |= MethodCaller.TryCall(c, method, argument);
        if (!received)
            Log.Warning($"Timeline '{Asset?.Name}' on '{GameObject.Path}': no '{method}' on '{target.Path}'.");
    }
}

/// <summary>Advances the loop's timeline players in the Animation phase.</summary>
internal sealed class TimelinePlayers
{
    private readonly List<TimelinePlayer> _players = [];

    public TimelinePlayers() => EngineLoop.Current.AddStep(FramePhase.Animation, Advance, order: 10);

    public void Register(TimelinePlayer player)
    {
        if (!_players.Contains(player))
            _players.Add(player);
    }

    private void Advance()
    {
        _players.RemoveAll(p => !p.IsAlive || !p.IsPlaying);
        // A player registered during this loop first advances in the next step.
        foreach (var player in _players.ToArray())
            player.Advance(Core.Time.Delta);
    }
}
