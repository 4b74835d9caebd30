using System.Numerics;
using Engine.Core;

namespace Engine.Pooling;

/// <summary>Hands out copies of its templates by item name (the template root's name) and takes them
/// back: a despawned instance waits inactive under the pool's own object and is reused by the next spawn
/// of its item. Found by <see cref="PoolName"/> through <see cref="SpawnPools"/>.</summary>
public sealed class SpawnPool : Component
{
    /// <summary>The pool's name; the object's name when empty.</summary>
    public string PoolName = "";

    /// <summary>The items, set in the scene ({"asset": ...}) or added with <see cref="Add"/>.</summary>
    public List<Template?> Templates = [];

    private readonly Dictionary<string, PooledItem> _items = [];
    private readonly Dictionary<GameObject, PooledItem> _owners = [];
    private readonly HashSet<string> _warned = [];

    /// <summary>The pool's own transform: spawns without a parent go under it, despawned instances wait there.</summary>
    public Transform Root => Transform;

    public IEnumerable<string> ItemNames => _items.Keys;

    protected internal override void OnCreate()
    {
        if (PoolName.Length == 0)
            PoolName = Name;
        foreach (var template in Templates)
            if (template is not null)
                Add(template);
        SpawnPools.Current.Register(this);
    }

    protected internal override void OnDestroy() => SpawnPools.Current.Unregister(this);

    /// <summary>Adds a template as an item named after its root (or <paramref name="itemName"/>); a name already used keeps its first template.</summary>
    public void Add(Template template, string? itemName = null)
    {
        var name = itemName ?? template.Name;
        if (!_items.TryAdd(name, new PooledItem(template)))
            Log.Warning($"Spawn pool '{PoolName}' already has an item '{name}'; '{template.AssetPath}' is not added again.");
    }

    public bool Contains(string itemName) => _items.ContainsKey(itemName);

    /// <summary>An instance of the item under <paramref name="parent"/> (the pool's root when null) at the
    /// template's local pose, active. Null, logged once, when the pool has no such item.</summary>
    public Transform? Spawn(string itemName, Transform? parent = null)
    {
        if (!TryItem(itemName, out var item))
            return null;
        var local = item.Template.Root.Transform;
        var instance = item.TakeWaiting();
        if (instance is null)
        {
            instance = GameObject.Instantiate(item.Template.Root, parent ?? Root);
            instance.SetActive(true);
        }
        else
        {
            instance.Transform.SetParent(parent ?? Root, worldPositionStays: false);
            instance.Transform.LocalPosition = local.LocalPosition;
            instance.Transform.LocalRotation = local.LocalRotation;
            instance.Transform.LocalScale = local.LocalScale;
            instance.SetActive(true);
        }
        return Handed(item, instance);
    }

    /// <summary>An instance of the item at a world position and rotation, under <paramref name="parent"/> (the pool's root when null).</summary>
    public Transform? Spawn(string itemName, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!TryItem(itemName, out var item))
            return null;
        var instance = item.TakeWaiting();
        if (instance is null)
        {
            instance = GameObject.Instantiate(item.Template.Root, position, rotation, parent ?? Root);
            instance.SetActive(true);
        }
        else
        {
            instance.Transform.SetParent(parent ?? Root, worldPositionStays: false);
            instance.Transform.LocalScale = item.Template.Root.Transform.LocalScale;
            instance.Transform.SetPositionAndRotation(position, rotation);
            instance.SetActive(true);
        }
        return Handed(item, instance);
    }

    /// <summary>Takes an instance back: deactivated and put under the pool's root for reuse. False (and
    /// logged) for an object this pool did not hand out; a second despawn of the same instance does nothing.</summary>
    public bool Despawn(Transform instance)
    {
        var o = instance.GameObject;
        if (!_owners.TryGetValue(o, out var item))
        {
            Log.Warning($"Spawn pool '{PoolName}': '{o.Name}' was not spawned by it and is left alone.");
            return false;
        }
        if (!item.Spawned.Remove(o))
            return true;
        if (!o.IsAlive)
        {
            _owners.Remove(o);
            return true;
        }
        o.SetActive(false);
        instance.SetParent(Root, worldPositionStays: false);
        item.Despawned.Add(o);
        return true;
    }

    /// <summary>Whether the instance is out of the pool right now.</summary>
    public bool IsSpawned(Transform instance) =>
        _owners.TryGetValue(instance.GameObject, out var item) && item.Spawned.Contains(instance.GameObject);

    private bool TryItem(string itemName, out PooledItem item)
    {
        if (_items.TryGetValue(itemName, out item!))
            return true;
        if (_warned.Add(itemName))
            Log.Warning($"Spawn pool '{PoolName}' has no item '{itemName}'.");
        return false;
    }

    private Transform Handed(PooledItem item, GameObject instance)
    {
        // Instances that others destroyed are forgotten here, so neither list keeps them.
        foreach (var gone in item.Spawned.Where(o => !o.IsAlive).ToList())
        {
            item.Spawned.Remove(gone);
            _owners.Remove(gone);
        }
        item.Spawned.Add(instance);
        _owners[instance] = item;
        return instance.Transform;
    }
}
