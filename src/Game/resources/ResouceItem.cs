using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

/// <summary>One asset of the bundle table and its cache state.</summary>
public sealed class ResouceItem
{
    public uint m_Crc;
    public string m_AssetName = "";
    public string m_ABName = "";
    public List<string>? m_DependAssetBundle;

    private AssetBundle? _assetBundle;

    /// <summary>The loaded bundle; an unloaded bundle reads as absent.</summary>
    public AssetBundle? m_AssetBundle
    {
        get => _assetBundle is { IsUnloaded: false } ? _assetBundle : null;
        set => _assetBundle = value;
    }

    public object? m_Obj;
    public int m_Guid;
    public float m_LastUseTime;
    public bool m_Clear = true;

    private int _refCount;

    public int RefCount
    {
        get => _refCount;
        set
        {
            _refCount = value;
            if (_refCount < 0)
                Log.Error("refcount < 0" + _refCount + " ," + (m_Obj is not null ? AssetIds.NameOf(m_Obj) : "name is null"));
        }
    }
}
