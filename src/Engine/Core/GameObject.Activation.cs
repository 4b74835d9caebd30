namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Brings every object of this subtree to the active state its flags and parents call for,
    /// running creation, enable and disable hooks on each real change, parents before children.</summary>
    internal void RefreshActivation()
    {
        var subtree = new List<GameObject>();
        CollectSubtree(subtree);
        foreach (var o in subtree)
        {
            if (o._destroyed)
                continue;
            var should = o.ShouldBeActive;
            if (should && !o._activeInHierarchy)
                o.Wake();
            else if (!should && o._activeInHierarchy)
                o.Sleep();
        }
    }

    internal void CollectSubtree(List<GameObject> into)
    {
        into.Add(this);
        foreach (var child in Transform.Children)
            child.GameObject.CollectSubtree(into);
    }

    private void Wake()
    {
        _activeInHierarchy = true;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed || c.GameObject != this)
                continue;
            c.WakeUp();
            if (!_activeInHierarchy)
                return;
        }
    }

    internal void Sleep()
    {
        _activeInHierarchy = false;
        var loop = EngineLoop.Current;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            if (c.IsRegistered)
                loop.DisableNow(c);
            loop.Routines.StopAll(c);
        }
    }
}
