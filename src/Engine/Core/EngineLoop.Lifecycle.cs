/*
 * Moves components through enable, disable and destroy, keeping the per-frame hook lists in step
 * with IsRegistered. Destroy requests only join a queue, which the end-of-frame sweep works
 * through: a whole object goes through DestroyNow, a single component through DestroyComponentNow,
 * and both end in FinishComponent.
 */
namespace Engine.Core;

public sealed partial class EngineLoop
{
    internal void RunHook(Component c, Action<Component> hook, string hookName)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{hookName} on '{c.GameObject.Path}'");
        }
    }

    internal void EnableNow(Component c)
    {
        // Set before OnEnable runs, so a hook that disables its own component again reaches
        // DisableNow through the Enabled setter.
        c.IsRegistered = true;
        var hooks = HookOverrides.Of(c.GetType());
        if ((hooks & HookOverrides.Hooks.Update) != 0)
            _updates.Add(c);
        if ((hooks & HookOverrides.Hooks.FixedUpdate) != 0)
            _fixedUpdates.Add(c);
        if ((hooks & HookOverrides.Hooks.LateUpdate) != 0)
            _lateUpdates.Add(c);
        if (!c.IsStarted && !c.IsStartPending)
        {
            c.IsStartPending = true;
            _pendingStarts.Add(c);
        }
        RunHook(c, static x => x.OnEnable(), nameof(Component.OnEnable));
    }

    internal void DisableNow(Component c)
    {
        c.IsRegistered = false;
        _updates.Remove(c);
        _fixedUpdates.Remove(c);
        _lateUpdates.Remove(c);
        RunHook(c, static x => x.OnDisable(), nameof(Component.OnDisable));
    }

    internal void QueueDestroy(object target)
    {
        // Handled entries stay until the sweep ends, so a target queued again by its own destroy
        // hook is not added twice.
        if (!_destroyQueue.Contains(target))
            _destroyQueue.Add(target);
    }

    private void SweepDestroyed()
    {
        // Destroy hooks may queue more; those go in this same sweep.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    /// <summary>Disables, then destroys, the object and its subtree at once; parents before children.</summary>
    internal void DestroyNow(GameObject root)
    {
        if (root._destroyed)
            return;
        var subtree = new List<GameObject>();
        root.CollectSubtree(subtree);
        // Separate passes: the subtree's active objects all sleep before the first OnDestroy runs
        // here, and objects are marked destroyed only after those hooks.
        foreach (var o in subtree)
            if (o._activeInHierarchy)
                o.Sleep();
        foreach (var o in subtree)
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed)
                    FinishComponent(c);
        foreach (var o in subtree)
            o._destroyed = true;
        root.Transform.DetachFromParentForDestroy();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.IsRegistered)
            DisableNow(c);
        Routines.StopAll(c);
        FinishComponent(c);
        c.GameObject.DetachComponent(c);
    }

    private void FinishComponent(Component c)
    {
        // OnDestroy pairs with OnCreate, so a component that was never created skips it. The flag
        // is set afterwards, so IsDestroyed is still false inside the hook.
        if (c.IsCreated)
            RunHook(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
        c.IsDestroyed = true;
    }
}
