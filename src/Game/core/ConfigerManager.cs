/*
 * Makes configuration tables on first request and hands out the same instance afterwards; FindData
 * answers from the cache and leaves the rest to LoadData.
 */
using Engine.Core;

namespace Game.Core;

/// <summary>A cache of configuration tables by path: each is made and initialised once.</summary>
public sealed class ConfigerManager : Singleton<ConfigerManager>
{
    private readonly Dictionary<string, ExcelBase> _tables = [];

    public T? FindData<T>(string path) where T : ExcelBase, new() =>
        _tables.TryGetValue(path, out var table) ? table as T : LoadData<T>(path);

    public T? LoadData<T>(string path) where T : ExcelBase, new()
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (_tables.TryGetValue(path, out var cached))
        {
            Log.Info("重复加载相同配置文件" + path);
            return cached as T;
        }
        var table = new T();
        table.Init();
        // Stored only after Init returns, so a table whose Init throws is not cached.
        _tables[path] = table;
        return table;
    }
}
