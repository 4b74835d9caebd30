using Engine.Core;

namespace Game.Resources;

public sealed partial class ResourceManager
{
    private const string NotCached = "AssetDic里不存在改资源：";
    private const string ReleasedTwice = "  可能释放了多次";

    public bool ReleaseResouce(object? asset, bool destoryObj = false)
    {
        if (asset is null)
            return false;
        var id = AssetIds.IdOf(asset);
        ResouceItem? item = null;
        foreach (var candidate in AssetDic.Values)
            if (candidate.m_Guid == id)
                item = candidate;
        if (item is null)
        {
            Log.Error(NotCached + AssetIds.NameOf(asset) + ReleasedTwice);
            return false;
        }
        item.RefCount--;
        DestoryResouceItme(item, destoryObj);
        return true;
    }

    public bool ReleaseResouce(string path, bool destoryObj = false)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        if (!AssetDic.TryGetValue(Crc32.GetCrc32(path), out var item))
        {
            Log.Error(NotCached + path + ReleasedTwice);
            return false;
        }
        item.RefCount--;
        DestoryResouceItme(item, destoryObj);
        return true;
    }

    public bool ReleaseResouce(ResouceObj? resObj, bool destoryObj = false)
    {
        if (resObj is null)
            return false;
        if (!AssetDic.TryGetValue(resObj.m_Crc, out var item))
        {
            Log.Error(NotCached + resObj.m_CloneObj?.Name + ReleasedTwice);
            return false;
        }
        resObj.m_CloneObj?.Destroy();
        item.RefCount--;
        DestoryResouceItme(item, destoryObj);
        return true;
    }

    public int IncreaseResouceRef(ResouceObj? resObj, int count = 1) => resObj is null ? 0 : IncreaseResouceRef(resObj.m_Crc, count);

    public int IncreaseResouceRef(uint crc = 0, int count = 1)
    {
        if (!AssetDic.TryGetValue(crc, out var item))
            return 0;
        item.RefCount += count;
        item.m_LastUseTime = (float)Time.RealSinceStart;
        return item.RefCount;
    }

    public int DecreaseResoucerRef(ResouceObj? resObj, int count = 1) => resObj is null ? 0 : DecreaseResoucerRef(resObj.m_Crc, count);

    public int DecreaseResoucerRef(uint crc, int count = 1)
    {
        if (!AssetDic.TryGetValue(crc, out var item))
            return 0;
        item.RefCount -= count;
        return item.RefCount;
    }

    public void ClearCache()
    {
        var clearable = AssetDic.Values.Where(item => item.m_Clear).ToList();
        foreach (var item in clearable)
            DestoryResouceItme(item, true);
    }
}
