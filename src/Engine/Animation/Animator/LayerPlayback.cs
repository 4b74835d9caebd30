/*
 * Plays one animator layer over time. TakeTransition may swap the current state through Enter,
 * Advance moves the clocks and gathers the clip events passed, and AddPose mixes the current and
 * fading states into the caller's buffers. They share the current playback, the one being faded
 * out and the fade timer, while conditions, triggers and blend values are asked of the animator.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>The running state machine of one layer: the current state, the state it is fading from,
/// transition choice and the advance of time with the clip events it passes.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer, Animator animator)
{
    private StatePlayback? _fadingFrom;
    private float _fadeElapsed;
    private float _fadeDuration;

    public AnimatorLayer Layer { get; } = layer;
    public StatePlayback? Current { get; private set; }
    public bool IsInTransition => _fadingFrom is not null;

    public void Enter(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        // Only one state can fade out: entering during a fade drops the older one at once and
        // fades from the state that was current. With no current state or no fade time the change
        // is a cut.
        _fadingFrom = fadeSeconds > 0 && Current is not null ? Current : null;
        _fadeElapsed = 0;
        _fadeDuration = fadeSeconds;
        Current = new StatePlayback(state, normalizedTime);
    }

    /// <summary>Takes the first transition whose conditions hold, any-state transitions first; at most one per frame.</summary>
    public void TakeTransition()
    {
        if (Current is null)
            return;
        // Any-state transitions compare states by reference, so without CanTransitionToSelf the
        // playing state is not restarted while its conditions stay true.
        foreach (var t in Layer.AnyStateTransitions)
            if ((t.CanTransitionToSelf || t.Target != Current.State) && IsDue(t))
            {
                Take(t);
                return;
            }
        foreach (var t in Current.State.Transitions)
            if (IsDue(t))
            {
                Take(t);
                return;
            }
    }

    private bool IsDue(AnimatorTransition t) => ExitReached(t.ExitTime) && animator.ConditionsHold(t.Conditions);

    private bool ExitReached(float? exitTime)
    {
        if (exitTime is not { } exit)
            return true;
        var n = Current!.NormalizedTime;
        if (n < exit)
            return false;
        // Here total time decides, so an exit of 1.5 is reached halfway through the second pass.
        // Below 1 on a looping state, a step from 0.7 to 1.1 with exit 0.75 leaves a fraction of
        // only 0.1, and the risen pass number shows that the exit point was crossed.
        if (!Current.State.IsLooping || exit >= 1)
            return true;
        // A looping state leaves at the exit point of whichever pass it is in.
        return n - MathF.Floor(n) >= exit || MathF.Floor(n) > MathF.Floor(Current.PreviousNormalizedTime);
    }

    private void Take(AnimatorTransition t)
    {
        // Left set, a trigger could make another transition due from the new state.
        animator.ConsumeTriggers(t.Conditions);
        Enter(t.Target, 0, t.Duration);
    }

    public void Advance(float seconds, List<AnimatorClipEvent> due)
    {
        if (Current is null)
            return;
        var clip = EventClip(Current.State);
        // Windows exclude their lower bound, so a fresh state starts from minus infinity to
        // include events at time 0.
        var from = Current.IsFresh ? float.NegativeInfinity : Current.NormalizedTime;
        Step(Current, seconds);
        if (clip is { Events.Count: > 0 })
            CollectEvents(clip, from, Current.NormalizedTime, due);
        Current.IsFresh = false;

        if (_fadingFrom is null)
            return;
        // The fading state keeps moving so its pose does not freeze, but its events are not
        // collected.
        Step(_fadingFrom, seconds);
        _fadeElapsed += seconds;
        if (_fadeElapsed >= _fadeDuration)
            _fadingFrom = null;
    }

    private void Step(StatePlayback play, float seconds)
    {
        // ExitReached compares this with the new time to notice a loop end passed in the step.
        play.PreviousNormalizedTime = play.NormalizedTime;
        var length = Length(play.State);
        var step = seconds * play.State.Speed;
        // For example, 0.1 s at speed 2 in a 0.5 s state adds 0.4. A state without length counts
        // as finished after one step, so an exit time of up to 1 can still be reached.
        play.NormalizedTime = length > 0 ? play.NormalizedTime + step / length : MathF.Max(play.NormalizedTime, 1);
    }

    public float Length(AnimatorState state)
    {
        if (!state.IsBlend)
            return state.Clip?.Length ?? 0;
        Span<float> weights = stackalloc float[state.Motions.Count];
        state.BlendWeights(animator.BlendValue(state), weights);
        // A blend lasts the weighted mean of its clips: lengths 1 and 2 at weights 0.25 and 0.75
        // give 1.75 s.
        var length = 0f;
        for (var i = 0; i < weights.Length; i++)
            length += weights[i] * state.Motions[i].Clip.Length;
        return length;
    }

    /// <summary>The clip whose events a state raises: its clip, or the heaviest clip of its blend.</summary>
    private AnimatorClip? EventClip(AnimatorState state)
    {
        if (!state.IsBlend)
            return state.Clip;
        Span<float> weights = stackalloc float[state.Motions.Count];
        state.BlendWeights(animator.BlendValue(state), weights);
        var best = 0;
        // The strict comparison gives a tie to the motion with the lower threshold.
        for (var i = 1; i < weights.Length; i++)
            if (weights[i] > weights[best])
                best = i;
        return state.Motions[best].Clip;
    }

    /// <summary>Events with a time in (from, to] of the clip, walking over loop ends; a fresh start is -infinity.</summary>
    private static void CollectEvents(AnimatorClip clip, float fromNormalized, float toNormalized, List<AnimatorClipEvent> due)
    {
        var length = clip.Length;
        if (!clip.IsLooping || length <= 0)
        {
            // Clamping to the end makes later windows empty, so the last events fire once. With
            // length 2, a step from 0.8 to 1.2 covers (1.6, 2].
            var from = float.IsNegativeInfinity(fromNormalized) ? fromNormalized : MathF.Min(fromNormalized, 1) * length;
            Window(clip, from, MathF.Min(toNormalized, 1) * length, due);
            return;
        }
        var toPass = MathF.Floor(toNormalized);
        var toTime = (toNormalized - toPass) * length;
        if (float.IsNegativeInfinity(fromNormalized))
        {
            // A first step that already crosses the loop end takes the whole first pass, then the
            // start of the pass it lands in.
            Window(clip, float.NegativeInfinity, toPass > 0 ? length : toTime, due);
            if (toPass > 0)
                Window(clip, float.NegativeInfinity, toTime, due);
            return;
        }
        var fromPass = MathF.Floor(fromNormalized);
        var fromTime = (fromNormalized - fromPass) * length;
        if (fromPass == toPass)
        {
            Window(clip, fromTime, toTime, due);
            return;
        }
        // A frame never spans more than a pass or two; the rest of a longer jump is not replayed.
        Window(clip, fromTime, length, due);
        if (toPass - fromPass > 1)
            Window(clip, float.NegativeInfinity, length, due);
        // Starting the new pass at minus infinity lets an event at time 0 fire again on each loop.
        // With length 2, a step from 0.75 to 1.25 covers (1.5, 2] and then everything up to 0.5.
        Window(clip, float.NegativeInfinity, toTime, due);
    }

    private static void Window(AnimatorClip clip, float after, float upTo, List<AnimatorClipEvent> due)
    {
        // Open below and closed above, so consecutive windows that share a bound do not raise an
        // event twice.
        foreach (var e in clip.Events)
            if (e.Time > after && e.Time <= upTo)
                due.Add(e);
    }

    /// <summary>Adds this layer's pose, as offsets from the rest pose, and marks the properties it animates.</summary>
    public void AddPose(PoseBinding binding, Span<Vector3> offsets, Span<bool> animated)
    {
        if (Current is null)
            return;
        // The two weights add up to 1: 0.2 s into a 0.5 s fade the current state counts 0.4 and
        // the old one 0.6.
        var fade = _fadingFrom is null || _fadeDuration <= 0 ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0, 1);
        AddStatePose(Current, fade, binding, offsets, animated);
        if (_fadingFrom is not null)
            AddStatePose(_fadingFrom, 1 - fade, binding, offsets, animated);
    }

    private void AddStatePose(StatePlayback play, float weight, PoseBinding binding, Span<Vector3> offsets, Span<bool> animated)
    {
        var state = play.State;
        if (!state.IsBlend)
        {
            // A state without a clip adds no offset, so fading into it shrinks the old state's
            // offsets towards rest.
            if (state.Clip is { } clip)
                AddClipPose(clip, play.ClipTime(clip), weight, binding, offsets, animated);
            return;
        }
        Span<float> weights = stackalloc float[state.Motions.Count];
        state.BlendWeights(animator.BlendValue(state), weights);
        for (var i = 0; i < weights.Length; i++)
            if (weights[i] > 0)
            {
                // Each clip is sampled at the same normalised time, which keeps clips of different
                // lengths in phase.
                var clip = state.Motions[i].Clip;
                AddClipPose(clip, play.ClipTime(clip), weight * weights[i], binding, offsets, animated);
            }
    }

    private static void AddClipPose(AnimatorClip clip, float time, float weight, PoseBinding binding, Span<Vector3> offsets, Span<bool> animated)
    {
        foreach (var curve in clip.Curves)
        {
            var channel = curve.Channel;
            // Sums accumulate on what the caller passed in. A clip that lacks a curve for a
            // channel counts as rest there, so weights need no renormalising. The channel must
            // already be assigned and index both spans and the binding.
            offsets[channel] += weight * (curve.Evaluate(time) - binding.Rest(channel));
            animated[channel] = true;
        }
    }
}
