using System.Diagnostics;
using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Resources;

/// <summary>The one door through which game assets are loaded by path from the bundles: a cache with a
/// reference count per asset, a least-recently-used list of unreferenced assets, and a prioritised
/// asynchronous loader that spends at most about 20 ms per frame.</summary>
public sealed partial class ResourceManager : Singleton<ResourceManager>
{
    public const long MAXLOADRESTIME = 200000;
    public const int MAXCACHECOUNT = 500;

    private long m_Guid;

    public Dictionary<uint, ResouceItem> AssetDic { get; } = [];

    internal readonly CMapList<ResouceItem> m_NoRefrenceAssetMapList = new();
    private readonly ClassObjectPool<AsyncLoadResParam> m_AsyncLoadResParamPool = new(50);
    private readonly ClassObjectPool<AsyncCallBack> m_AsyncCallBackPool = new(100);
    private Component? m_Startmono;
    private readonly List<AsyncLoadResParam>[] m_LoadingAssetList = new List<AsyncLoadResParam>[(int)LoadResPriority.RES_NUM];
    private readonly Dictionary<uint, AsyncLoadResParam> m_LoadingAssetDic = [];

    /// <summary>The bundle layer the cache loads through.</summary>
    internal IAssetBundleLayer Bundles { get; set; } = new BundleManagerLayer();

    /// <summary>Wall-clock ticks of 100 ns for the loader's time budget.</summary>
    internal Func<long> WallTicks { get; set; } = static () => Stopwatch.GetTimestamp() * TimeSpan.TicksPerSecond / Stopwatch.Frequency;

    /// <summary>The type an asynchronous sprite load asks the bundle for.</summary>
    internal static readonly Type SpriteType = typeof(Sprite);

    private static float Now => (float)Time.RealSinceStart;

    public void Init(Component host)
    {
        for (var i = 0; i < m_LoadingAssetList.Length; i++)
            m_LoadingAssetList[i] = [];
        m_Startmono = host;
        host.StartRoutine(AsyncLoadCor());
    }

    public long CreatGuid() => m_Guid++;

    public T? LoadResource<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var crc = Crc32.GetCrc32(path);
        var item = GetCacheResouceItem(crc);
        if (item is not null)
            return item.m_Obj as T;
        item = Bundles.LoadResouceAssetBundle(crc);
        object? asset = null;
        if (item?.m_AssetBundle is not null)
            asset = item.m_Obj is not null ? item.m_Obj as T : item.m_AssetBundle.LoadAsset(item.m_AssetName, typeof(T));
        CacheResource(path, ref item, crc, asset);
        return asset as T;
    }

    public ResouceObj? LoadResource(string path, ResouceObj? resObj)
    {
        if (resObj is null)
            return null;
        var crc = resObj.m_Crc == 0 ? Crc32.GetCrc32(path) : resObj.m_Crc;
        var item = GetCacheResouceItem(crc);
        if (item is not null)
        {
            resObj.m_ResItem = item;
            return resObj;
        }
        item = Bundles.LoadResouceAssetBundle(crc);
        object? asset = null;
        if (item?.m_AssetBundle is not null)
            asset = item.m_Obj ?? item.m_AssetBundle.LoadAsset(item.m_AssetName, typeof(object));
        CacheResource(path, ref item, crc, asset);
        if (item is not null && asset is not null)
        {
            resObj.m_ResItem = item;
            item.m_Clear = resObj.m_bClear;
        }
        return resObj;
    }

    public void PreloadRes(string path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        var crc = Crc32.GetCrc32(path);
        if (GetCacheResouceItem(crc, 0) is not null)
            return;
        var item = Bundles.LoadResouceAssetBundle(crc);
        object? asset = null;
        if (item?.m_AssetBundle is not null)
            asset = item.m_Obj ?? item.m_AssetBundle.LoadAsset(item.m_AssetName, typeof(object));
        CacheResource(path, ref item, crc, asset);
        if (item is null || asset is null)
            return;
        item.m_Clear = false;
        ReleaseResouce(asset, false);
    }

    private ResouceItem? GetCacheResouceItem(uint crc, int addrefcount = 1)
    {
        if (!AssetDic.TryGetValue(crc, out var item))
            return null;
        item.RefCount += addrefcount;
        item.m_LastUseTime = Now;
        return item;
    }

    private void CacheResource(string path, ref ResouceItem? item, uint crc, object? asset, int addrefcount = 1)
    {
        WashOut();
        if (item is null)
        {
            Log.Error("ResouceItem is null, path: " + path);
            return;
        }
        if (asset is null)
        {
            Log.Error("ResouceLoad Fail :  " + path);
            return;
        }
        item.m_Obj = asset;
        item.m_Guid = AssetIds.IdOf(asset);
        item.m_LastUseTime = Now;
        item.RefCount += addrefcount;
        AssetDic[item.m_Crc] = item;
    }

    /// <summary>At 500 unreferenced assets the 250 least recently released are dropped. Tail items that
    /// gained references again leave the list instead, so the loop always ends.</summary>
    private void WashOut()
    {
        while (m_NoRefrenceAssetMapList.Size() >= MAXCACHECOUNT)
            for (var i = 0; i < MAXCACHECOUNT / 2; i++)
            {
                var tail = m_NoRefrenceAssetMapList.Back();
                if (tail is null)
                    return;
                if (tail.RefCount > 0)
                    m_NoRefrenceAssetMapList.Remove(tail);
                else
                    DestoryResouceItme(tail, true);
            }
    }

    private void DestoryResouceItme(ResouceItem? item, bool destroyCache = false)
    {
        if (item is null || item.RefCount > 0)
            return;
        if (!destroyCache)
        {
            m_NoRefrenceAssetMapList.InsertToHead(item);
            return;
        }
        if (!AssetDic.Remove(item.m_Crc))
            return;
        m_NoRefrenceAssetMapList.Remove(item);
        Bundles.ReleaseAsset(item);
        ObjectManager.Instance.ClearPoolObject(item.m_Crc);
        item.m_Obj = null;
    }
}
