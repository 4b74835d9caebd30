using System.Reflection;

namespace CodeGen.Search;

/// <summary>Type search over the catalogue of the described module's types.</summary>
public sealed class ReflectionUtility
{
    private readonly Func<IEnumerable<Type>> _source;
    private Type[]? _catalogue;

    public ReflectionUtility(Func<IEnumerable<Type>> source) => _source = source;

    /// <summary>The whole catalogue, built on first use and kept.</summary>
    public IReadOnlyList<Type> GetTypes() => _catalogue ??= _source().Distinct().ToArray();

    /// <summary>Concrete classes deriving from the base, without <see cref="ReflectionSearchIgnoreAttribute"/>.</summary>
    public IEnumerable<Type> GetSubTypes(Type baseType) =>
        GetTypes().Where(t => t.IsClass && !t.IsAbstract && t != baseType && baseType.IsAssignableFrom(t)
            && !t.IsDefined(typeof(ReflectionSearchIgnoreAttribute), false));

    /// <summary>The same, further carrying the marker itself (not inherited).</summary>
    public IEnumerable<Type> GetSubTypes(Type baseType, Type marker) =>
        GetSubTypes(baseType).Where(t => t.IsDefined(marker, false));

    public IEnumerable<Type> GetAttriTypes(Type marker, bool inherit) =>
        GetTypes().Where(t => !t.IsAbstract && t.IsDefined(marker, inherit));

    /// <summary>Every type assignable to the interface, the interface itself included.</summary>
    public IEnumerable<Type> GetInterfaces(Type interfaceType) => GetTypes().Where(interfaceType.IsAssignableFrom);

    /// <summary>
    /// Instance fields of any visibility whose type is the field type, or derives from it while the
    /// field lacks <see cref="ReflectionSearchIgnoreAttribute"/>.
    /// </summary>
    public static IEnumerable<FieldInfo> GetFieldsOfType(Type owner, Type fieldType) =>
        owner.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType == fieldType
                || (f.FieldType.IsSubclassOf(fieldType) && !f.IsDefined(typeof(ReflectionSearchIgnoreAttribute), false)));
}
