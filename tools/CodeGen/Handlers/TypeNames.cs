namespace CodeGen.Handlers;

/// <summary>Kinds and names of described types as the generator classifies them.</summary>
public static class TypeNames
{
    /// <summary>Namespace, enclosing types and the type, a nested type after "+".</summary>
    public static string FullName(Type type) => type.FullName ?? type.Name;

    /// <summary>A class that is not generic, not an array and not the string type.</summary>
    public static bool IsUserClass(Type type) =>
        type.IsClass && !type.IsGenericType && !type.IsArray && type != typeof(string);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);
}
