using System.Numerics;
using Engine.Core;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Interop;

namespace Engine.Scripting;

/// <summary>The host types scripts may touch. Only registered types are visible; an object of any other
/// type cannot be handed to a script, and what a script gets back from a registered member is again
/// limited to registered types. Registration is process-wide and cannot be undone.</summary>
public static class ScriptTypes
{
    private static readonly object Gate = new();

    static ScriptTypes()
    {
        // Explicit registration only: never let the interpreter describe a type on its own.
        UserData.RegistrationPolicy = InteropRegistrationPolicy.Default;
        var converters = Script.GlobalOptions.CustomConverters;
        converters.SetScriptToClrCustomConversion(DataType.Function, typeof(Action),
            v => (Action)(() => ScriptEnvironment.Owning(v).Invoke(v)));
        converters.SetScriptToClrCustomConversion(DataType.Function, typeof(Action<bool>),
            v => (Action<bool>)(flag => ScriptEnvironment.Owning(v).Invoke(v, flag)));
        foreach (var type in EngineTypes)
            RegisterNow(type, null);
    }

    /// <summary>Engine types every environment offers: objects, transforms, components (as their
    /// common base) and the math values passed to and from script tables.</summary>
    public static IReadOnlyList<Type> EngineTypes { get; } =
        [typeof(GameObject), typeof(Transform), typeof(Component), typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Color)];

    public static void Register<T>() => Register(typeof(T));

    /// <summary>Makes the public members of <paramref name="type"/> reachable from scripts, minus the
    /// reflective ones. Subclasses that are not registered themselves show only these members.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsGenericTypeDefinition)
            throw new ArgumentException($"Register a closed type, not the definition {type.Name}.", nameof(type));
        RegisterNow(type, null);
    }

    /// <summary>Makes only the named public members of <paramref name="type"/> reachable from scripts (static
    /// ones through <see cref="ScriptEnvironment.SetGlobalType"/>); every other member reads as absent.</summary>
    public static void Register(Type type, params string[] members)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(members);
        if (type.IsGenericTypeDefinition)
            throw new ArgumentException($"Register a closed type, not the definition {type.Name}.", nameof(type));
        RegisterNow(type, new HashSet<string>(members, StringComparer.Ordinal));
    }

    public static bool IsRegistered(Type type) => UserData.GetDescriptorForType(type, false) is SandboxedDescriptor;

    /// <summary>Runs the static set-up; the environment calls it before its first script.</summary>
    internal static void EnsureReady() { }

    private static void RegisterNow(Type type, IReadOnlySet<string>? shown)
    {
        lock (Gate)
        {
            // The look-up also answers with a registered base type's descriptor; only the type's own counts.
            var existing = UserData.GetDescriptorForType(type, false);
            if (existing is SandboxedDescriptor && existing.Type == type)
                return;
            if (existing is not null && existing.Type == type)
                UserData.UnregisterType(type);
            UserData.RegisterType(type, new SandboxedDescriptor(type, shown));
        }
    }
}
