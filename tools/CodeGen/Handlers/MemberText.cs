using System.Reflection;
using CodeGen.Config;

namespace CodeGen.Handlers;

/// <summary>One handler's member lines for a type, in the generator's member order.</summary>
public static class MemberText
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Joins the member lines with line breaks. Class types met in members are handed to
    /// <paramref name="offerType"/>: a user class member's type, a user-class array element, and
    /// the user-class arguments of generic members.
    /// </summary>
    public static string Build(Type type, IFiledHandler handler, GenInfo info, Action<Type> offerType)
    {
        var lines = new List<string>();
        foreach (var field in SelectFields(type, info))
        {
            lines.Add(Line(field.FieldType, field, handler, offerType));
        }
        foreach (var property in SelectProperties(type, info))
        {
            lines.Add(Line(property.PropertyType, property, handler, offerType));
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Instance fields of any visibility declared by the type and the non-private ones of its bases,
    /// without an ignore marker, public or carrying a force marker.
    /// </summary>
    public static IEnumerable<FieldInfo> SelectFields(Type type, GenInfo info) =>
        Order(type.GetFields(AnyInstance)
            .Where(f => !Markers.Carries(f, info.IgnoreFiledAttriName))
            .Where(f => f.IsPublic || Markers.Carries(f, info.ForceGenAttriName)), f => f.FieldType);

    /// <summary>Public instance properties with a public reader and a public writer, without an ignore marker.</summary>
    public static IEnumerable<PropertyInfo> SelectProperties(Type type, GenInfo info) =>
        Order(type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.GetIndexParameters().Length == 0)
            .Where(p => p.GetGetMethod() is not null && p.GetSetMethod() is not null)
            .Where(p => !Markers.Carries(p, info.IgnoreFiledAttriName)), p => p.PropertyType);

    // Plain members, enumerations, user classes, arrays, generic types; then by name, ordinal.
    private static IEnumerable<T> Order<T>(IEnumerable<T> members, Func<T, Type> typeOf) where T : MemberInfo =>
        members
            .OrderBy(m => typeOf(m).IsGenericType)
            .ThenBy(m => typeOf(m).IsArray)
            .ThenBy(m => TypeNames.IsUserClass(typeOf(m)))
            .ThenBy(m => typeOf(m).IsEnum)
            .ThenBy(m => m.Name, StringComparer.Ordinal);

    private static string Line(Type memberType, MemberInfo member, IFiledHandler handler, Action<Type> offerType)
    {
        if (memberType.IsGenericType)
        {
            foreach (var argument in memberType.GetGenericArguments().Where(TypeNames.IsUserClass))
            {
                offerType(argument);
            }
            if (TypeNames.IsList(memberType))
            {
                return handler.DealList(memberType, member);
            }
            return TypeNames.IsDictionary(memberType) ? handler.DealDic(memberType, member) : "";
        }
        if (memberType.IsArray)
        {
            var element = memberType.GetElementType()!;
            if (TypeNames.IsUserClass(element))
            {
                offerType(element);
            }
            return handler.DealArray(memberType, member);
        }
        if (TypeNames.IsUserClass(memberType))
        {
            offerType(memberType);
            return handler.DealUserClass(memberType, member);
        }
        return memberType.IsEnum ? handler.DealEnum(memberType, member) : handler.DealStructOrString(memberType, member);
    }
}
