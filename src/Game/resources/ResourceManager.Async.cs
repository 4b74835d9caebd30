using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

public sealed partial class ResourceManager
{
    public int PendingLoads => m_LoadingAssetDic.Count;

    public void AsyncLoadResource(string path, OnAsyncObjFinish? dealFinish, LoadResPriority priority, bool isSprite = false,
        object? param1 = null, object? param2 = null, object? param3 = null, uint crc = 0)
    {
        if (crc == 0)
            crc = Crc32.GetCrc32(path);
        var item = GetCacheResouceItem(crc);
        if (item is not null)
        {
            dealFinish?.Invoke(path, item.m_Obj, param1, param2, param3);
            return;
        }
        var para = Pending(crc, path, isSprite, priority);
        var callBack = m_AsyncCallBackPool.Spawn(true)!;
        callBack.m_DealObjFinish = dealFinish;
        callBack.m_Param1 = param1;
        callBack.m_Param2 = param2;
        callBack.m_Param3 = param3;
        para.m_CallBackList.Add(callBack);
    }

    public void AsyncLoadResource(string path, ResouceObj resObj, OnAsyncFinsih? dealfinish, LoadResPriority priority)
    {
        var item = GetCacheResouceItem(resObj.m_Crc);
        if (item is not null)
        {
            resObj.m_ResItem = item;
            dealfinish?.Invoke(path, resObj);
            return;
        }
        var para = Pending(resObj.m_Crc, path, false, priority);
        var callBack = m_AsyncCallBackPool.Spawn(true)!;
        callBack.m_DealFinish = dealfinish;
        callBack.m_ResObj = resObj;
        para.m_CallBackList.Add(callBack);
    }

    public bool CancleLoad(ResouceObj res)
    {
        if (!m_LoadingAssetDic.TryGetValue(res.m_Crc, out var para) || !m_LoadingAssetList[(int)para.m_Priority].Contains(para))
            return false;
        for (var i = para.m_CallBackList.Count - 1; i >= 0; i--)
        {
            var callBack = para.m_CallBackList[i];
            if (callBack.m_ResObj != res)
                continue;
            callBack.Reset();
            m_AsyncCallBackPool.Recycle(callBack);
            para.m_CallBackList.RemoveAt(i);
        }
        if (para.m_CallBackList.Count > 0)
            return false;
        var priority = para.m_Priority;
        m_LoadingAssetList[(int)priority].Remove(para);
        para.Reset();
        m_AsyncLoadResParamPool.Recycle(para);
        m_LoadingAssetDic.Remove(res.m_Crc);
        return true;
    }

    /// <summary>Calls one waiter; a waiter's exception is logged so the loader goes on serving the rest.</summary>
    private static void Notify(string path, AsyncCallBack callBack, ResouceItem? item, object? asset)
    {
        try
        {
            if (callBack is { m_DealFinish: not null, m_ResObj: not null })
            {
                var resObj = callBack.m_ResObj;
                resObj.m_ResItem = item;
                callBack.m_DealFinish(path, resObj, resObj.m_Param1, resObj.m_Param2, resObj.m_Param3);
            }
            callBack.m_DealObjFinish?.Invoke(path, asset, callBack.m_Param1, callBack.m_Param2, callBack.m_Param3);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Asynchronous load of '{path}'");
        }
    }

    private AsyncLoadResParam Pending(uint crc, string path, bool isSprite, LoadResPriority priority)
    {
        if (m_LoadingAssetDic.TryGetValue(crc, out var para))
            return para;
        if (m_Startmono is null)
            throw new InvalidOperationException($"ResourceManager.Init must run before the asynchronous load of '{path}'.");
        para = m_AsyncLoadResParamPool.Spawn(true)!;
        para.m_Crc = crc;
        para.m_Path = path;
        para.m_Sprite = isSprite;
        para.m_Priority = priority;
        m_LoadingAssetDic.Add(crc, para);
        m_LoadingAssetList[(int)priority].Add(para);
        return para;
    }

    private IEnumerator<Wait?> AsyncLoadCor()
    {
        var last = WallTicks();
        while (true)
        {
            var yielded = false;
            for (var i = 0; i < (int)LoadResPriority.RES_NUM; i++)
            {
                if (m_LoadingAssetList[(int)LoadResPriority.RES_HIGHT].Count > 0)
                    i = (int)LoadResPriority.RES_HIGHT;
                else if (m_LoadingAssetList[(int)LoadResPriority.RES_MIDDLE].Count > 0)
                    i = (int)LoadResPriority.RES_MIDDLE;
                var list = m_LoadingAssetList[i];
                if (list.Count == 0)
                    continue;
                var para = list[0];
                list.RemoveAt(0);

                object? asset = null;
                var item = Bundles.LoadResouceAssetBundle(para.m_Crc);
                if (item?.m_AssetBundle is { } bundle)
                {
                    AssetRequest request = bundle.LoadAssetAsync(item.m_AssetName, para.m_Sprite ? SpriteType : typeof(object));
                    yield return Wait.For(request);
                    asset = request.Asset;
                    last = WallTicks();
                }
                CacheResource(para.m_Path, ref item, para.m_Crc, asset, para.m_CallBackList.Count);
                foreach (var callBack in para.m_CallBackList)
                {
                    Notify(para.m_Path, callBack, item, asset);
                    callBack.Reset();
                    m_AsyncCallBackPool.Recycle(callBack);
                }
                para.m_CallBackList.Clear();
                m_LoadingAssetDic.Remove(para.m_Crc);
                para.Reset();
                m_AsyncLoadResParamPool.Recycle(para);

                if (WallTicks() - last > MAXLOADRESTIME)
                {
                    yield return null;
                    last = WallTicks();
                    yielded = true;
                }
            }
            if (!yielded || WallTicks() - last > MAXLOADRESTIME)
            {
                last = WallTicks();
                yield return null;
            }
        }
    }
}
