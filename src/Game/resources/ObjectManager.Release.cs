/*
 * Takes instances back from callers and empties the pools. ReleaseObject either parks a handle in
 * the list for its asset, from which GetObjectFromPool hands it out again, or gives it up for
 * good. The clearing methods later destroy parked instances whose handles have m_bClear set. A
 * handle that is given up is reset and returned to HandlePool, so no dictionary or list may still
 * hold it.
 */
using Engine.Core;

namespace Game.Resources;

public sealed partial class ObjectManager
{
    /// <summary>
    /// maxCacheCount decides the outcome: negative parks without limit, 0 never parks, and a
    /// positive number parks only while fewer are waiting. With 2 and two already parked, the third
    /// is released for good.
    /// </summary>
    public void ReleaseObject(GameObject? obj, int maxCacheCount = -1, bool destoryCache = false, bool recycleParent = true)
    {
        if (obj is null)
            return;
        if (!m_ResouceObjDic.TryGetValue(obj.InstanceId, out var resObj))
        {
            Log.Info(obj.Name + "对象不是ObjectManager创建的！");
            return;
        }
        // A parked instance keeps its entry in m_ResouceObjDic, so a second release is found here
        // and does not put the handle in the list twice.
        if (resObj.m_Already)
        {
            Log.Error("该对象已经放回对象池了，检测自己是否情况引用!");
            return;
        }
        if (maxCacheCount != 0)
        {
            if (!m_ObjectPoolDic.TryGetValue(resObj.m_Crc, out var list))
                m_ObjectPoolDic[resObj.m_Crc] = list = [];
            if (resObj.m_CloneObj is { IsAlive: true } clone)
            {
                if (recycleParent && RecyclePoolTrs is not null)
                    clone.Transform.SetParent(RecyclePoolTrs);
                else
                    clone.SetActive(false);
            }
            if (maxCacheCount < 0 || list.Count < maxCacheCount)
            {
                list.Add(resObj);
                resObj.m_Already = true;
                // Undone by IncreaseResouceRef in GetObjectFromPool: a parked instance does not
                // count as a user of its asset.
                ResourceManager.Instance.DecreaseResoucerRef(resObj);
                return;
            }
        }
        m_ResouceObjDic.Remove(obj.InstanceId);
        // Has to come before Reset, as the resource manager works from the handle's contents.
        ResourceManager.Instance.ReleaseResouce(resObj, destoryCache);
        resObj.Reset();
        HandlePool.Recycle(resObj);
    }

    public void PreloadGameObject(string path, int count = 1, bool clear = false)
    {
        // All are made before the first is released; otherwise each pass would take back the one
        // just parked, and a count of 3 would leave one instance. Instances already parked count
        // towards the total and keep their own m_bClear.
        var made = new List<GameObject>();
        for (var i = 0; i < count; i++)
            if (InstantiateObject(path, false, clear) is { } obj)
                made.Add(obj);
        foreach (var obj in made)
            ReleaseObject(obj, -1, false, true);
    }

    public void ClearPoolObject(uint crc)
    {
        if (!m_ObjectPoolDic.TryGetValue(crc, out var list))
            return;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var resObj = list[i];
            if (!resObj.m_bClear)
                continue;
            list.RemoveAt(i);
            Discard(resObj);
        }
        if (list.Count == 0)
            m_ObjectPoolDic.Remove(crc);
    }

    public void ClearCache()
    {
        // ToList takes a copy, as emptied lists are removed from the dictionary inside the loop.
        foreach (var (crc, list) in m_ObjectPoolDic.ToList())
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var resObj = list[i];
                if (resObj.m_CloneObj is not { IsAlive: true } || !resObj.m_bClear)
                    continue;
                list.RemoveAt(i);
                Discard(resObj);
            }
            if (list.Count == 0)
                m_ObjectPoolDic.Remove(crc);
        }
    }

    public void CancleLoad(long guid)
    {
        // If the resource manager declines the cancellation, the entry stays until
        // OnLoadResouceObjFinish removes it.
        if (m_AsyncResObjs.TryGetValue(guid, out var resObj) && ResourceManager.Instance.CancleLoad(resObj))
        {
            m_AsyncResObjs.Remove(guid);
            resObj.Reset();
            HandlePool.Recycle(resObj);
        }
    }

    public bool IsingAsyncLoad(long guid) => m_AsyncResObjs.ContainsKey(guid);

    /// <summary>
    /// Also true for parked instances. OfflineData asks this to spare pooled objects when it
    /// destroys surplus children.
    /// </summary>
    public bool IsObjectManagerCreat(GameObject? obj) => obj is not null && m_ResouceObjDic.ContainsKey(obj.InstanceId);

    public OfflineData? FindOfflineData(GameObject? obj) =>
        obj is not null && m_ResouceObjDic.TryGetValue(obj.InstanceId, out var resObj) ? resObj.m_OfflineData : null;

    private void Discard(ResouceObj resObj)
    {
        if (resObj.m_CloneObj is { } clone)
        {
            // The entry goes while the clone's InstanceId can still be read from the handle; Reset
            // comes after.
            m_ResouceObjDic.Remove(clone.InstanceId);
            clone.Destroy();
        }
        resObj.Reset();
        HandlePool.Recycle(resObj);
    }
}
