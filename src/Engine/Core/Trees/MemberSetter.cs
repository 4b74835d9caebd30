/*
 * TrySet looks up a member on the target's runtime type, has Convert turn the JSON into the
 * member's type, and assigns the result. Convert picks a route by the shape of the JSON: null,
 * reference, asset, array holding either, or plain value. Reference and array items come back
 * through the caller's findObject, so the objects they name must exist before TrySet runs. Misfits
 * inside Convert are thrown, then logged and turned into false in TrySet.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>Sets a field or property by its exact name from a JSON value: plain values through
/// Newtonsoft.Json, {"ref": "path"} to an object, transform or component of the same tree,
/// {"asset": "path"} through <see cref="AssetReferences"/>, and arrays and lists of any of these.</summary>
internal static class MemberSetter
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// ObjectCloner uses this same serializer for its deep copies, so a change to the settings
    /// affects cloning too.
    /// </summary>
    internal static readonly JsonSerializer Json = JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = { new NumericsConverter() },
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    });

    /// <summary>
    /// Failed lookups are cached as null as well, so a wrong name is logged each time but not
    /// searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> Members = new();

    /// <summary>Assigns the value; logs (naming owner) and answers false when the member is missing or the value does not fit.</summary>
    public static bool TrySet(object target, string name, JToken value, Func<string, GameObject?> findObject, string owner)
    {
        var member = Members.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2));
        if (member is null)
        {
            Log.Error($"'{owner}': {target.GetType().Name} has no field or settable property '{name}'.");
            return false;
        }
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        try
        {
            // An asset that fails to load comes back as null without an exception, so the member
            // is cleared and the answer is still true.
            var converted = Convert(value, type, findObject, $"{owner}.{name}");
            if (member is FieldInfo field)
                field.SetValue(target, converted);
            else
                ((PropertyInfo)member).SetValue(target, converted);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or TargetInvocationException)
        {
            // An exception from a property setter arrives wrapped by reflection; the inner one
            // carries the useful message. Exception types not listed above pass through to the
            // caller, such as the one TypeRegistry throws for an ambiguous name.
            Log.Error($"'{owner}': value of '{name}' does not fit {type.Name}: {(e.InnerException ?? e).Message}");
            return false;
        }
    }

    private static MemberInfo? Find(Type type, string name)
    {
        // Reflection on a derived type does not return private fields of its bases, so each level
        // is searched by itself. The most derived match wins, a field goes before a property, and
        // a property without a setter is passed over. A private setter counts as writable.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var field = t.GetField(name, Flags | BindingFlags.DeclaredOnly);
            if (field is not null)
                return field;
            var property = t.GetProperty(name, Flags | BindingFlags.DeclaredOnly);
            if (property is { CanWrite: true })
                return property;
        }
        return null;
    }

    private static object? Convert(JToken value, Type type, Func<string, GameObject?> findObject, string owner)
    {
        // JSON null resets the member to its default: 0 for an int, null for a class or nullable
        // type.
        if (value.Type == JTokenType.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (value is JObject obj && obj.TryGetValue("ref", out var path))
            return Reference((string?)path ?? "", (string?)obj["component"], type, findObject, owner);
        if (value is JObject assetObj && assetObj.TryGetValue("asset", out var assetPath))
            return AssetReferences.Load((string?)assetPath ?? "", type, owner);
        // One reference or asset among the direct items sends the whole array through Convert item
        // by item; otherwise Newtonsoft.Json reads it in one go. For example, [{"ref": "A"}, null]
        // for a List<GameObject> gives the object at A followed by null.
        if (value is JArray array && ElementType(type) is { } element && NeedsTreeResolution(array))
        {
            var items = array.Select(t => Convert(t, element, findObject, owner)).ToList();
            if (type.IsArray)
            {
                var result = Array.CreateInstance(element, items.Count);
                for (var i = 0; i < items.Count; i++)
                    result.SetValue(items[i], i);
                return result;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }
        return value.ToObject(type, Json);
    }

    private static bool NeedsTreeResolution(JArray array) =>
        array.Any(t => t is JObject o && (o.ContainsKey("ref") || o.ContainsKey("asset")));

    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    private static object? Reference(string path, string? componentName, Type type, Func<string, GameObject?> findObject, string owner)
    {
        var target = findObject(path);
        if (target is null)
            throw new ArgumentException($"no object at path '{path}'");
        if (type == typeof(GameObject))
            return target;
        // A field typed as a Transform subclass accepts the object's transform only when it really
        // is of that subclass.
        if (typeof(Transform).IsAssignableFrom(type))
            return type.IsInstanceOfType(target.Transform)
                ? target.Transform
                : throw new ArgumentException($"the transform at '{path}' is a {target.Transform.GetType().Name}");
        // The optional "component" name narrows the search when the field has a broad type such as
        // Component. Without it the field's own type is searched for.
        var wanted = componentName is null ? type : TypeRegistry.ResolveComponent(componentName)
            ?? throw new ArgumentException($"unknown component type '{componentName}'");
        var component = target.GetComponent(wanted);
        // The named component must also fit the field, since the name may resolve to an unrelated
        // component type.
        if (component is null || !type.IsInstanceOfType(component))
            throw new ArgumentException($"'{path}' has no {wanted.Name} component");
        return component;
    }
}
