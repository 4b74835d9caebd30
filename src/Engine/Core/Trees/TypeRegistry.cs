/*
 * Resolve takes a lock, has Refresh bring the two name tables up to date, then tries the full name
 * and after it the short name. Refresh rebuilds both tables when the number of loaded assemblies
 * has changed, so types from assemblies loaded later are found too. Callers get null for an
 * unknown name but an exception for an ambiguous one.
 */
using System.Reflection;

namespace Engine.Core;

/// <summary>Resolves type names written in scenes, templates and trees ("GameController",
/// "Engine.UI.Button") to types of every loaded assembly. A short name shared by two types must be written in full.</summary>
public static class TypeRegistry
{
    /// <summary>
    /// Guards the three fields below; Refresh relies on its caller holding it.
    /// </summary>
    private static readonly object Gate = new();
    private static Dictionary<string, Type>? _byFullName;
    private static Dictionary<string, List<Type>>? _byShortName;
    private static int _assemblyCount;

    /// <summary>The type of that full or short name that derives from (or implements) baseType, or null.</summary>
    public static Type? Resolve(string name, Type baseType)
    {
        lock (Gate)
        {
            Refresh();
            // A type without a namespace has equal full and short names, so it is found here and
            // wins over namesakes elsewhere.
            if (_byFullName!.TryGetValue(name, out var exact) && baseType.IsAssignableFrom(exact))
                return exact;
            if (!_byShortName!.TryGetValue(name, out var candidates))
                return null;
            // Filtering comes before the ambiguity test: of two types named Button, one a
            // component, ResolveComponent finds that one without complaint.
            var fitting = candidates.Where(baseType.IsAssignableFrom).ToList();
            if (fitting.Count > 1)
                throw new InvalidOperationException(
                    $"Type name '{name}' is ambiguous: {string.Join(", ", fitting.Select(t => t.FullName))}; write the full name.");
            return fitting.Count == 1 ? fitting[0] : null;
        }
    }

    public static Type? ResolveComponent(string name) => Resolve(name, typeof(Component));

    private static void Refresh()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (_byFullName is not null && assemblies.Length == _assemblyCount)
            return;
        _assemblyCount = assemblies.Length;
        _byFullName = new Dictionary<string, Type>(StringComparer.Ordinal);
        _byShortName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic)
                continue;
            foreach (var type in SafeTypes(assembly))
            {
                // An open generic type can't be instantiated from a name alone.
                if (type.FullName is null || type.IsGenericTypeDefinition)
                    continue;
                // The first type with a given full name is kept, but later ones still join the
                // short-name list.
                _byFullName.TryAdd(type.FullName, type);
                if (!_byShortName.TryGetValue(type.Name, out var list))
                    _byShortName[type.Name] = list = [];
                list.Add(type);
            }
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types fail to load, the exception's array holds null in their places; the
            // rest stay usable.
            return e.Types.Where(t => t is not null)!;
        }
    }
}
