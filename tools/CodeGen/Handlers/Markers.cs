using System.Reflection;

namespace CodeGen.Handlers;

/// <summary>Marker lists of the configuration: attribute short names separated by ";".</summary>
public static class Markers
{
    /// <summary>
    /// Whether one of the target's own attributes (inherited ones not counted) has a type whose short
    /// name equals a listed name exactly, suffix included. An empty list matches nothing.
    /// </summary>
    public static bool Carries(MemberInfo target, string list)
    {
        if (string.IsNullOrEmpty(list))
        {
            return false;
        }
        var names = list.Split(';');
        foreach (var attribute in target.GetCustomAttributesData())
        {
            if (Array.IndexOf(names, attribute.AttributeType.Name) >= 0)
            {
                return true;
            }
        }
        return false;
    }
}
