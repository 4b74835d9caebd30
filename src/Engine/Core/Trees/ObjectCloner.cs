/*
 * Cloning runs in two passes. CopyObject first rebuilds the whole subtree outside any scene,
 * recording each original with its copy in a map and listing the component pairs. Clone then fills
 * the components' fields, using the map to redirect references. The passes can't be merged,
 * because a field may point to an object that comes later in the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>Copies a subtree of objects: names, tags, layers, active flags, transforms and components
/// with their public and [TreeField] fields. References into the copied subtree point to the copies,
/// references outside it and loaded assets are shared, plain data is copied deeply.</summary>
internal static class ObjectCloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static GameObject Clone(GameObject original)
    {
        // Keys are compared by identity, so a component type that overrides Equals can't be
        // mistaken for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyObject(original, null, map, pairs);
        foreach (var (from, to) in pairs)
            foreach (var field in FieldsOf(from.GetType()))
                field.SetValue(to, CopyValue(field.GetValue(from), field.FieldType, map));
        return copy;
    }

    private static GameObject CopyObject(GameObject source, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // The copy gets the same runtime type, so transform and component types need a public
        // parameterless constructor.
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var o = new GameObject(source.Name, transform, scene: null) { Tag = source.Tag, Layer = source.Layer };
        transform.CopyFrom(source.Transform);
        if (!source.ActiveSelf)
            o.SetActive(false);
        parent?.Transform.AttachChildDuringBuild(transform);
        map[source] = o;
        map[source.Transform] = transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no copy and no map entry, so a field that refers to it
            // keeps pointing to the original.
            if (c.IsDestroyed)
                continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            o.AttachComponent(copy);
            // Set by hand because FieldsOf stops before the fields of Component itself.
            copy.Enabled = c.Enabled;
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in source.Transform.Children)
            CopyObject(child.GameObject, o, map, pairs);
        return o;
    }

    private static FieldInfo[] FieldsOf(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Bases are walked one by one to reach their private [TreeField] fields. Delegates are
        // left out, as a copied one would still call the original's handlers. An auto-property's
        // backing field is private, so without the attribute the copy keeps the value its
        // constructor gave it.
        for (var at = t; at is not null && at != typeof(Component); at = at.BaseType)
            foreach (var f in at.GetFields(Flags))
                if (!f.IsInitOnly && !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType)
                    && (f.IsPublic || f.IsDefined(typeof(TreeFieldAttribute))))
                    fields.Add(f);
        return fields.ToArray();
    });

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                // For an array [A, B] with only A inside the subtree, the copy holds A's copy and
                // the original B.
                return map.TryGetValue(value, out var inTree) ? inTree : value;
            case IAsset or string or Type:
                return value;
            case Array array:
            {
                var element = array.GetType().GetElementType()!;
                var result = Array.CreateInstance(element, array.Length);
                for (var i = 0; i < array.Length; i++)
                    result.SetValue(CopyValue(array.GetValue(i), element, map), i);
                return result;
            }
            // Only List<T> itself is copied item by item; other collections, subclasses of it
            // included, go on to DeepCopy.
            case IList list when value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(List<>):
            {
                var element = t.GetGenericArguments()[0];
                var result = (IList)Activator.CreateInstance(t, list.Count)!;
                foreach (var item in list)
                    result.Add(CopyValue(item, element, map));
                return result;
            }
        }
        var type = value.GetType();
        // Such a value has nothing to share, and setting it into a field or list copies it anyway.
        if (type.IsPrimitive || type.IsEnum || (type.IsValueType && !HoldsReferences(type)))
            return value;
        return DeepCopy(value, type);
    }

    /// <summary>
    /// The test against valueType ends the recursion for primitives, since a float contains a field
    /// of type float. Vector3 gives false; a struct with a string field gives true.
    /// </summary>
    private static bool HoldsReferences(Type valueType) =>
        valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || (f.FieldType != valueType && HoldsReferences(f.FieldType)));

    private static object DeepCopy(object value, Type type)
    {
        try
        {
            // Copies are not entered in the map, so two fields sharing one plain object end up
            // with separate copies.
            return JToken.FromObject(value, MemberSetter.Json).ToObject(type, MemberSetter.Json) ?? value;
        }
        catch (JsonException e)
        {
            Log.Warning($"A {type.Name} value could not be copied ({e.Message}); the copy shares it.");
            return value;
        }
    }
}
