using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>A prefab: a tree of objects held outside every scene, never woken, copied by
/// <see cref="Instantiate"/>. Made from one object node of the tree format.</summary>
public sealed class Template : IAsset
{
    private Template(GameObject root, string path)
    {
        Root = root;
        AssetPath = path;
    }

    public GameObject Root { get; }
    public string AssetPath { get; }
    public string Name => Root.Name;

    /// <summary>Parses a template file's text; throws <see cref="FormatException"/> naming the path when it is not an object node.</summary>
    public static Template Parse(string json, string path)
    {
        JObject node;
        try
        {
            node = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            throw new FormatException($"Template '{path}' is not valid JSON: {e.Message}", e);
        }
        return FromNode(node, path);
    }

    public static Template FromNode(JObject node, string path) => new(ObjectTree.BuildTemplate(node, path), path);

    /// <summary>Wraps an existing object tree (taken out of its scene) as a template.</summary>
    public static Template FromObject(GameObject root, string path = "")
    {
        var copy = ObjectCloner.Clone(root);
        copy._isTemplate = true;
        return new Template(copy, path);
    }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false) =>
        GameObject.Instantiate(Root, parent, worldPositionStays);

    public override string ToString() => $"Template({AssetPath})";
}
