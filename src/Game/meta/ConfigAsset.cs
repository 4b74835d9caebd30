using Engine.Core;
using Game.Resources;

namespace Game.Meta;

/// <summary>The loading step every configuration service shares: one container asset by path from the
/// bundles, loaded once and never released. A missing or unreadable asset is logged with its path and
/// the service keeps the empty lists it was made with.</summary>
public static class ConfigAsset
{
    public const string Folder = "Assets/Res/Data/AssetConfig/";
    public const string LoadFailed = "资源加载失败===";

    public static string PathOf(string assetName) => Folder + assetName + ".asset";

    public static bool TryLoad<T>(string path, out T container) where T : class
    {
        container = ResourceManager.Instance.LoadResource<T>(path)!;
        if (container is not null)
            return true;
        Log.Error(LoadFailed + path);
        return false;
    }

    /// <summary>Adds the row under its key unless the key is taken: the first row with a key wins.</summary>
    internal static void AddFirst<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, TValue value) where TKey : notnull =>
        table.TryAdd(key, value);

    /// <summary>Appends the value to the key's list, creating the list with its first value.</summary>
    internal static void AddToList<TKey, TValue>(Dictionary<TKey, List<TValue>> table, TKey key, TValue value) where TKey : notnull
    {
        if (table.TryGetValue(key, out var list))
            list.Add(value);
        else
            table[key] = [value];
    }
}
