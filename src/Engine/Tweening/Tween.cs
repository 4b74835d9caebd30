using Engine.Core;

namespace Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>Something animated over time: a value tween or a sequence. New tweens play at once and
/// advance in the Tweens phase of each frame in scaled time (or real time when <see cref="IgnoreTimeScale"/>).
/// A tween whose target object is destroyed is killed quietly. After it completes or is killed it is
/// inactive for good.</summary>
public abstract partial class Tween
{
    /// <summary>The ease of tweens made from now on.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private bool _started;
    private int _renderedLoop;

    protected Tween() => Ease = DefaultEase;

    /// <summary>Any value to find the tween again by (<see cref="Tweens.Kill"/>).</summary>
    public object? Id { get; set; }

    /// <summary>The object animated; killing by target finds the tween through it.</summary>
    public object? Target { get; set; }

    public Ease Ease { get; set; }
    public float Delay { get; set; }

    /// <summary>Number of loops; -1 repeats for ever (inside a sequence: once).</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }
    public bool IgnoreTimeScale { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && Parent is null;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus all loops; infinite when looping for ever outside a sequence.</summary>
    public float FullDuration => Delay + Duration * (EffectiveLoops < 0 ? float.PositiveInfinity : EffectiveLoops);

    internal Sequence? Parent { get; set; }

    private int EffectiveLoops => Parent is not null && Loops < 0 ? 1 : Loops == 0 ? 1 : Loops;

    public Tween WithEase(Ease ease) { Ease = ease; return this; }
    public Tween WithDelay(float seconds) { Delay = seconds; return this; }
    public Tween WithLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween WithId(object id) { Id = id; return this; }
    public Tween WithTarget(object target) { Target = target; return this; }
    public Tween Unscaled(bool ignoreTimeScale = true) { IgnoreTimeScale = ignoreTimeScale; return this; }
    public Tween WhenStarted(Action action) { _onStart += action; return this; }
    public Tween WhenUpdated(Action action) { _onUpdate += action; return this; }
    public Tween WhenLoopDone(Action action) { _onStepComplete += action; return this; }
    public Tween WhenDone(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !float.IsInfinity(FullDuration))
            Render(FullDuration, silent: false);
        IsActive = false;
    }

    /// <summary>Jumps to the end, runs the completion and ends the tween (a tween looping for ever is only killed).</summary>
    public void Complete() => Kill(complete: true);

    internal void Advance(float delta)
    {
        if (!IsActive || IsPaused)
            return;
        if (IsTargetGone())
        {
            IsActive = false;
            return;
        }
        Elapsed += delta;
        Render(Elapsed, silent: false);
        if (IsComplete)
            IsActive = false;
    }

    internal bool IsTargetGone() => Target switch
    {
        Component c => !c.IsAlive,
        GameObject o => !o.IsAlive,
        Transform t => !t.GameObject.IsAlive,
        _ => false,
    };

    /// <summary>Shows the tween as it is <paramref name="position"/> seconds in (delay included), running
    /// callbacks crossed on the way unless <paramref name="silent"/>.</summary>
    internal void Render(float position, bool silent)
    {
        Elapsed = position;
        if (position < Delay)
        {
            if (_started)
                RenderLoop(0, 0f, silent);
            IsComplete = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
            if (!silent)
                Call(_onStart);
        }
        var local = position - Delay;
        var loops = EffectiveLoops;
        var d = Duration;
        int loop;
        float inLoop;
        var done = loops > 0 && local >= d * loops;
        if (done)
        {
            loop = loops - 1;
            inLoop = d;
        }
        else if (d <= 0f)
        {
            loop = 0;
            inLoop = 0f;
        }
        else
        {
            loop = (int)MathF.Floor(local / d);
            inLoop = local - loop * d;
        }
        while (_renderedLoop < loop)
        {
            // Finish the loop under way before entering the next.
            RenderLoop(_renderedLoop, d, silent);
            _renderedLoop++;
            if (!silent)
                Call(_onStepComplete);
            if (LoopType == LoopType.Restart)
                Rewind();
        }
        if (_renderedLoop > loop)
            _renderedLoop = loop;
        RenderLoop(loop, inLoop, silent);
        if (!silent)
            Call(_onUpdate);
        if (done && !IsComplete)
        {
            IsComplete = true;
            if (!silent)
            {
                Call(_onStepComplete);
                Call(_onComplete);
            }
        }
        else if (!done)
            IsComplete = false;
    }

    private void RenderLoop(int loop, float inLoop, bool silent)
    {
        var d = Duration;
        var forward = LoopType != LoopType.Yoyo || loop % 2 == 0;
        var t = d <= 0f ? 1f : inLoop / d;
        Show(forward ? t : 1f - t, silent);
    }

    /// <summary>Takes the start values; runs once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Shows the share <paramref name="t"/> (0..1) of one loop.</summary>
    protected abstract void Show(float t, bool silent);

    /// <summary>Puts a restarting loop back at its start.</summary>
    protected virtual void Rewind() { }

    private static void Call(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween callback");
        }
    }
}
