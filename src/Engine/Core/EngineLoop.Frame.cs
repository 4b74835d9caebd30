/*
 * Drives one frame in a fixed order: Frame advances the clock, runs engine steps and component
 * hooks phase by phase, then sweeps destroyed objects and, on request, quits. Component hooks go
 * through RunHook and engine steps through RunSteps; both log an exception and carry on. The
 * fixed-step accumulator carries leftover scaled time into the next frame.
 */
namespace Engine.Core;

public sealed partial class EngineLoop
{
    /// <summary>Runs one frame: input, fixed steps, updates, routines, delayed calls, tweens,
    /// animation, late updates, end-of-frame routines, the destroy sweep and, if asked, the quit path.</summary>
    public void Frame(double realDeltaSeconds)
    {
        if (HasQuit)
            return;
        // A long stall counts as MaximumDelta at most, and a negative delta as 0.
        var unscaled = (float)Math.Clamp(realDeltaSeconds, 0, Time.MaximumDelta);
        Time.FrameCount++;
        Time.UnscaledDelta = unscaled;
        Time.Delta = unscaled * Time.Scale;
        Time.SinceStart += Time.Delta;

        RunSteps(FramePhase.Input);
        Scenes.StepOperations();
        RunPendingStarts();
        RunFixedSteps(Time.Delta);
        // A second pass, so that components enabled during the fixed steps get OnStart before
        // their first OnUpdate.
        RunPendingStarts();

        _updates.Run(static c => c.RunUpdate());
        RunSteps(FramePhase.Update);
        Routines.ResumeFrame();
        Calls.Run();
        RunSteps(FramePhase.Tweens);
        RunSteps(FramePhase.Animation);
        _lateUpdates.Run(static c => c.RunLateUpdate());
        RunSteps(FramePhase.LateUpdate);
        Routines.ResumeEndOfFrame();
        SweepDestroyed();

        if (IsQuitRequested)
            RunQuitPath();
    }

    /// <summary>Runs the drawing steps; called by a drawing host after <see cref="Frame"/>.</summary>
    public void Render() => RunSteps(FramePhase.Render);

    private void RunFixedSteps(float scaledDelta)
    {
        _fixedAccumulator += scaledDelta;
        var fixedDelta = Time.FixedDelta;
        var steps = 0;
        var frameDelta = Time.Delta;
        // With a fixed delta of 0.02 and 0.05 accumulated, two steps run and 0.01 stays for the
        // next frame.
        while (_fixedAccumulator >= fixedDelta && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            // Hooks in a fixed step read the fixed delta from Time.Delta; the frame's value is put
            // back after the loop.
            Time.Delta = fixedDelta;
            _fixedUpdates.Run(static c => c.RunFixedUpdate());
            RunSteps(FramePhase.FixedStep);
            _fixedAccumulator -= fixedDelta;
            steps++;
        }
        // At the cap, the backlog is cut to one step at most: 0.1 left with a 0.02 delta becomes
        // 0.02.
        if (steps == MaxFixedStepsPerFrame)
            _fixedAccumulator = Math.Min(_fixedAccumulator, fixedDelta);
        Time.InFixedStep = false;
        Time.Delta = frameDelta;
    }

    private void RunSteps(FramePhase phase)
    {
        if (_steps.Count == 0)
            return;
        // The snapshot lets a step add or remove steps during this loop; the change counts from
        // the next RunSteps.
        foreach (var (p, _, step) in StepSnapshot)
        {
            if (p != phase)
                continue;
            try
            {
                step();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Engine step {phase}");
            }
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0)
            return;
        // Starts may enable more components; those join the list and start in this same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            // Cleared even when the start is skipped, so EnableNow can queue again a component
            // that was disabled before its OnStart.
            c.IsStartPending = false;
            if (c.IsStarted || !c.IsRegistered || c.IsDestroyed)
                continue;
            c.IsStarted = true;
            RunHook(c, static x => x.OnStart(), nameof(Component.OnStart));
        }
        _pendingStarts.Clear();
    }

    private void RunQuitPath()
    {
        foreach (var c in AllLiveComponents())
            if (c.IsRegistered)
                RunHook(c, static x => x.OnQuit(), nameof(Component.OnQuit));
        Application.RaiseQuitting();
        HasQuit = true;
    }

    /// <summary>Tells every enabled component that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (Application.HasFocus == hasFocus)
            return;
        Application.HasFocus = hasFocus;
        foreach (var c in AllLiveComponents())
            if (c.IsRegistered)
                RunHook(c, x => x.OnFocusChanged(hasFocus), nameof(Component.OnFocusChanged));
        Application.RaiseFocusChanged(hasFocus);
    }

    /// <summary>
    /// Builds a fresh list, so hooks run from it may create or destroy objects; callers check
    /// IsRegistered at each turn because an earlier hook may have disabled a later component.
    /// </summary>
    internal List<Component> AllLiveComponents()
    {
        var list = new List<Component>();
        var objects = new List<GameObject>();
        foreach (var scene in Scenes.SearchOrder())
            foreach (var root in scene.Roots)
                root.CollectSubtree(objects);
        foreach (var o in objects)
            foreach (var c in o.Components)
                if (!c.IsDestroyed)
                    list.Add(c);
        return list;
    }
}
