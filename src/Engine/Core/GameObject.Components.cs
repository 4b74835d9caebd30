/*
 * Keeps a game object's components and answers queries about them. AddComponent builds a component
 * by reflection, AttachComponent links it to the object, and on an active object WakeUp follows at
 * once; otherwise waking is left to Wake, which walks the same _components list. Lookups scan that
 * list in the order of adding and skip destroyed components that are still in it. Subtree lookups
 * recurse through Transform.Children, while parent lookups climb Transform.Parent.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; on an active object its creation and enable hooks run inside this call.</summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        // CreateInstance below also needs a public parameterless constructor and throws
        // MissingMethodException without one.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type; it cannot be added to '{Name}'.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        // Attach before waking, so that code run by WakeUp can already use GameObject and find the
        // component in the list.
        AttachComponent(component);
        if (_activeInHierarchy)
            component.WakeUp();
        return component;
    }

    /// <summary>
    /// Sets the back reference and the list entry together but wakes nothing; the caller wakes the
    /// component or leaves that to Wake.
    /// </summary>
    internal void AttachComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>The first live component of type T (a class or an interface), or null.
    /// T may also be the transform's own type.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (Transform is T transform)
            return transform;
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>
    /// Scans the component list only; unlike the generic overload it does not test the Transform
    /// property.
    /// </summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                list.Add(match);
        return list;
    }

    /// <summary>Searches this object, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active. Templates never wake, so they are exempt from the test.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return;
        // The Transform property is not tested here, so T matches list entries only.
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                into.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Searches this object, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips to the next parent instead of stopping: an inactive object may still have
            // active ancestors. IsTemplate depends on the root, so one answer holds for the whole
            // climb.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !IsTemplate)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }
}
