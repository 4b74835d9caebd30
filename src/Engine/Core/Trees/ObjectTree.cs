/*
 * Create walks the JSON recursively, building objects and components and queuing their member
 * values as Pending entries. SetMembers applies the queue once the whole tree exists, using a path
 * lookup that differs between scenes and templates. BuildScene then adds the roots to the scene
 * and activates them, while BuildTemplate stops before that. Bad nodes, types and values are
 * mostly logged and skipped, so one mistake does not lose the rest of the tree.
 */
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>Builds objects from the JSON tree format of scenes and templates (docs/object-tree-format.md).
/// Objects are made outside every scene first, then their members are set (so references may point
/// anywhere in the tree), and only then do they join the scene and wake up, parents before children.</summary>
public static class ObjectTree
{
    /// <summary>Builds a scene file's objects into a loaded scene: {"layers": {name: index}, "objects": [nodes]}.</summary>
    public static void BuildScene(JObject tree, Scene scene)
    {
        // Layers are defined before any node is created, because Create resolves layer names
        // straight away.
        if (tree["layers"] is JObject layers)
            foreach (var (name, index) in layers)
                if (index?.Type == JTokenType.Integer)
                    Layers.Define((int)index, name);
                else
                    Log.Error($"Scene '{scene.Name}': layer '{name}' needs an integer index.");

        var roots = new List<GameObject>();
        var pending = new List<Pending>();
        foreach (var node in Nodes(tree["objects"], scene.Name))
            roots.Add(Create(node, parent: null, pending, scene.Name));

        GameObject? FindInScene(string path)
        {
            // The first segment picks a root and the rest is searched below it: "Player/Arm/Hand"
            // looks for "Arm/Hand" under the root "Player". Among roots of equal name the first in
            // the file wins. Only roots from this tree are considered, not objects already in the
            // scene.
            var slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            var root = roots.FirstOrDefault(r => r.Name == rootName);
            return root is null ? null : slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])?.GameObject;
        }

        // Members are set before activation, so components wake with their loaded values.
        SetMembers(pending, FindInScene);
        foreach (var root in roots)
            root.JoinRoots(scene);
        // A separate loop, so that every root has been through JoinRoots before the first one
        // wakes. Waking can run component code that destroys another root, hence the IsAlive
        // check.
        foreach (var root in roots)
            if (root.IsAlive)
                root.RefreshActivation();
    }

    /// <summary>Builds a template: one node whose objects never wake; references are paths from the
    /// template's root ("" is the root itself).</summary>
    public static GameObject BuildTemplate(JObject node, string source)
    {
        var pending = new List<Pending>();
        var root = Create(node, parent: null, pending, source);
        root._isTemplate = true;
        // Paths here leave out the root's name: "Arm/Hand", where a scene would write
        // "Player/Arm/Hand".
        SetMembers(pending, path => path.Length == 0 ? root : root.Transform.Find(path)?.GameObject);
        return root;
    }

    private static IEnumerable<JObject> Nodes(JToken? list, string source)
    {
        // A missing key means no nodes and is fine; an explicit JSON null is not an array and gets
        // logged.
        if (list is null)
            yield break;
        if (list is not JArray array)
        {
            Log.Error($"'{source}': \"objects\" and \"children\" must be arrays.");
            yield break;
        }
        foreach (var item in array)
            if (item is JObject node)
                yield return node;
            else
                Log.Error($"'{source}': an object node must be a JSON object, found {item.Type}.");
    }

    private static GameObject Create(JObject node, GameObject? parent, List<Pending> pending, string source)
    {
        var name = (string?)node["name"] ?? "GameObject";
        var transform = MakeTransform(node["transform"] as JObject, source, name);
        var o = new GameObject(name, transform, scene: null);
        // Attached before o.Path is read, so that the owner text in log messages can include the
        // parents.
        parent?.Transform.AttachChildDuringBuild(transform);
        var owner = $"{source}:{o.Path}";

        if (node["tag"] is { Type: JTokenType.String } tag)
            o.Tag = (string)tag!;
        if (node["layer"] is { } layer)
            o.Layer = LayerIndex(layer, owner);
        // Only an explicit false has an effect; a missing value or one of another type leaves the
        // object as created.
        if (node["active"] is { Type: JTokenType.Boolean } active && !(bool)active)
            o.SetActive(false);

        // Queued ahead of this object's components and children, and SetMembers keeps that order.
        if (node["transform"] is JObject members)
            pending.Add(new Pending(transform, members, owner));
        foreach (var componentNode in Nodes(node["components"], owner))
            AddComponent(o, componentNode, pending, owner);
        foreach (var child in Nodes(node["children"], source))
            Create(child, o, pending, source);
        return o;
    }

    private static Transform MakeTransform(JObject? transformNode, string source, string name)
    {
        // The type has to be known at construction, so it is read here and SetMembers later skips
        // it.
        var typeName = (string?)transformNode?["type"];
        if (typeName is null)
            return new Transform();
        var type = TypeRegistry.Resolve(typeName, typeof(Transform));
        // An abstract type or one without a public parameterless constructor would make Activator
        // throw. The plain fallback still receives the queued members, and those it lacks are
        // logged one by one.
        if (type is null || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Error($"'{source}:{name}': unknown transform type '{typeName}'; a plain transform is used.");
            return new Transform();
        }
        return (Transform)Activator.CreateInstance(type)!;
    }

    private static int LayerIndex(JToken layer, string owner)
    {
        // Accepts 0 up to Layers.Count - 1. A name whose lookup gives a negative index falls
        // through to the error below.
        if (layer.Type == JTokenType.Integer && (int)layer is >= 0 and < Layers.Count)
            return (int)layer;
        if (layer.Type == JTokenType.String && Layers.NameToLayer((string)layer!) is >= 0 and var index)
            return index;
        Log.Error($"'{owner}': unknown layer {layer}; the default layer is used.");
        return Layers.Default;
    }

    /// <summary>Members waiting for the second pass: transform values or component fields.</summary>
    private readonly record struct Pending(object Target, JObject Members, string Owner);

    private static void SetMembers(List<Pending> pending, Func<string, GameObject?> find)
    {
        foreach (var (target, members, owner) in pending)
            foreach (var (member, value) in members)
                if (value is not null && !(target is Transform && member == "type"))
                    MemberSetter.TrySet(target, member, value, find, owner);
    }

    private static void AddComponent(GameObject o, JObject componentNode, List<Pending> pending, string owner)
    {
        var typeName = (string?)componentNode["type"];
        var type = typeName is null ? null : TypeRegistry.ResolveComponent(typeName);
        if (type is null || type.IsAbstract)
        {
            Log.Error($"'{owner}': unknown component type '{typeName}'; it is left out.");
            return;
        }
        var component = (Component)Activator.CreateInstance(type)!;
        o.AttachComponent(component);
        // Needs no lookup in the tree, so it is applied at once instead of being queued.
        if (componentNode["enabled"] is { Type: JTokenType.Boolean } enabled)
            component.Enabled = (bool)enabled;
        if (componentNode["fields"] is JObject fields)
            pending.Add(new Pending(component, fields, $"{owner} ({type.Name})"));
    }
}
