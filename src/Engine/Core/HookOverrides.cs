/*
 * Finds by reflection which per-frame hooks a component type overrides and caches the answer per
 * type as flags. A type overriding OnUpdate and OnLateUpdate gives 1 | 4 = 5.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so that only those are called each frame.</summary>
internal static class HookOverrides
{
    [Flags]
    public enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var hooks = Hooks.None;
        if (Overrides(t, nameof(Component.OnUpdate)))
            hooks |= Hooks.Update;
        if (Overrides(t, nameof(Component.OnFixedUpdate)))
            hooks |= Hooks.FixedUpdate;
        if (Overrides(t, nameof(Component.OnLateUpdate)))
            hooks |= Hooks.LateUpdate;
        return hooks;
    });

    /// <summary>
    /// GetMethod returns the most derived version, so an override inherited from an intermediate
    /// base class counts too. EmptyTypes selects the parameterless overload.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}
