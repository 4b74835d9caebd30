using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine.Core;

/// <summary>Calls a method by name, the one reflective path behind messages and delayed calls.
/// A method qualifies when it takes no parameter or exactly one.</summary>
public static class MethodCaller
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static bool HasMethod(object target, string method) => Lookup(target.GetType(), method) is not null;

    /// <summary>Calls the method; answers false when the target has none of that name. An exception
    /// thrown by the method is logged with the target and counts as received.</summary>
    public static bool TryCall(object target, string method, object? argument)
    {
        var info = Lookup(target.GetType(), method);
        if (info is null)
            return false;
        var parameters = info.GetParameters();
        object?[]? args = parameters.Length == 0 ? null : [ConvertArgument(argument, parameters[0].ParameterType)];
        try
        {
            info.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"{method} on {Describe(target)}");
        }
        return true;
    }

    private static MethodInfo? Lookup(Type type, string method) =>
        Cache.GetOrAdd((type, method), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                        return m;
            return null;
        });

    private static object? ConvertArgument(object? argument, Type type)
    {
        if (argument is null || type.IsInstanceOfType(argument))
            return argument is null && type.IsValueType ? Activator.CreateInstance(type) : argument;
        if (type.IsEnum)
            return argument is string s ? Enum.Parse(type, s) : Enum.ToObject(type, argument);
        if (argument is IConvertible)
            return Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
        throw new ArgumentException($"Argument of type {argument.GetType().Name} does not fit parameter type {type.Name}.");
    }

    private static string Describe(object target) => target is Component c ? c.GameObject.Path : target.GetType().Name;
}
