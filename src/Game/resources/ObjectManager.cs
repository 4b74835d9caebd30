/*
 * Hands out instances by asset path, reusing a parked one where it can. Both the direct and the
 * asynchronous way turn the path into a CRC and try GetObjectFromPool first; only on a miss do
 * they spawn a ResouceObj handle, load the template and clone it. The handle ties together the
 * clone, its asset and its recorded state, and m_ResouceObjDic leads from a clone back to it when
 * ReleaseObject is called. Init supplies the two parent transforms and should run before callers
 * rely on them.
 */
using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>Instantiates objects from templates loaded through the resource manager, parks released
/// instances in per-asset pools under the recycle parent, and restores their recorded initial state on reuse.</summary>
public sealed partial class ObjectManager : Singleton<ObjectManager>
{
    public Transform? RecyclePoolTrs;
    public Transform? SceneTrs;

    /// <summary>
    /// Parked handles by the CRC of the asset path; handles in use are not in these lists.
    /// </summary>
    private readonly Dictionary<uint, List<ResouceObj>> m_ObjectPoolDic = [];
    /// <summary>
    /// Handles by the clone's InstanceId, whether in use or parked.
    /// </summary>
    private readonly Dictionary<int, ResouceObj> m_ResouceObjDic = [];
    private ClassObjectPool<ResouceObj>? m_ResourceObjClassPool;
    /// <summary>
    /// Loads still under way, by the guid that InstantiateObjectAsync returned.
    /// </summary>
    private readonly Dictionary<long, ResouceObj> m_AsyncResObjs = [];
    private readonly Dictionary<Type, object> m_ClassPoolDic = [];

    /// <summary>
    /// Yields the same pool that Init fetches, so handles can be spawned even before Init.
    /// </summary>
    private ClassObjectPool<ResouceObj> HandlePool => m_ResourceObjClassPool ??= GetOrCreatClassPool<ResouceObj>(1000);

    public void Init(Transform recycleTrs, Transform sceneTrs)
    {
        m_ResourceObjClassPool = GetOrCreatClassPool<ResouceObj>(1000);
        RecyclePoolTrs = recycleTrs;
        SceneTrs = sceneTrs;
    }

    public ClassObjectPool<T> GetOrCreatClassPool<T>(int maxcount) where T : class, new()
    {
        // One pool per type: maxcount matters only on the first call for a T, and later calls get
        // the existing pool whatever they pass. The cast holds because a pool is stored only under
        // its own T.
        if (m_ClassPoolDic.TryGetValue(typeof(T), out var pool))
            return (ClassObjectPool<T>)pool;
        var made = new ClassObjectPool<T>(maxcount);
        m_ClassPoolDic.Add(typeof(T), made);
        return made;
    }

    /// <summary>How many instances of that asset are parked.</summary>
    public int ParkedCount(uint crc) => m_ObjectPoolDic.TryGetValue(crc, out var list) ? list.Count : 0;

    public ResouceObj? GetObjectFromPool(uint crc)
    {
        if (!m_ObjectPoolDic.TryGetValue(crc, out var list) || list.Count == 0)
            return null;
        ResourceManager.Instance.IncreaseResouceRef(crc);
        // Parking appends at the end, so the instance that has waited longest goes out first.
        var resObj = list[0];
        list.RemoveAt(0);
        if (resObj.m_CloneObj is { IsAlive: true })
        {
            resObj.m_OfflineData?.ResetProp();
            // Allows the next ReleaseObject; left set, that call would be refused as a double
            // release.
            resObj.m_Already = false;
        }
        return resObj;
    }

    /// <summary>
    /// Returns null when the path does not yield a Template. bClear is stored only on a newly made
    /// handle; a reused one keeps the value it was made with.
    /// </summary>
    public GameObject? InstantiateObject(string path, bool setSceneObj = false, bool bClear = true)
    {
        var crc = Crc32.GetCrc32(path);
        var resObj = GetObjectFromPool(crc);
        if (resObj is null)
        {
            resObj = HandlePool.Spawn(true)!;
            resObj.m_Crc = crc;
            resObj.m_bClear = bClear;
            ResourceManager.Instance.LoadResource(path, resObj);
            if (resObj.m_ResItem?.m_Obj is Template template)
                Instantiate(resObj, template);
        }
        if (resObj.m_CloneObj is null)
            return null;
        if (setSceneObj && SceneTrs is not null)
            resObj.m_CloneObj.Transform.SetParent(SceneTrs, false);
        // A reused clone is still registered from its first use, so TryAdd then changes nothing.
        m_ResouceObjDic.TryAdd(resObj.m_CloneObj.InstanceId, resObj);
        return resObj.m_CloneObj;
    }

    /// <summary>
    /// An empty path returns 0 without calling dealFinish. Otherwise the guid serves CancleLoad and
    /// IsingAsyncLoad while the load is under way.
    /// </summary>
    public long InstantiateObjectAsync(string path, OnAsyncObjFinish? dealFinish, LoadResPriority priority, bool setSceneObject = false,
        object? param1 = null, object? param2 = null, object? param3 = null, bool bClear = true)
    {
        if (string.IsNullOrEmpty(path))
            return 0;
        var crc = Crc32.GetCrc32(path);
        var parked = GetObjectFromPool(crc);
        if (parked is not null)
        {
            if (setSceneObject && SceneTrs is not null)
                parked.m_CloneObj?.Transform.SetParent(SceneTrs, false);
            // On a pool hit the callback runs inside this call, before the caller has the return
            // value.
            dealFinish?.Invoke(path, parked.m_CloneObj, param1, param2, param3);
            return parked.m_Guid;
        }
        var guid = ResourceManager.Instance.CreatGuid();
        var resObj = HandlePool.Spawn(true)!;
        resObj.m_Crc = crc;
        resObj.m_SetSceneParent = setSceneObject;
        resObj.m_bClear = bClear;
        resObj.m_DealFinish = dealFinish;
        resObj.m_Param1 = param1;
        resObj.m_Param2 = param2;
        resObj.m_Param3 = param3;
        resObj.m_Guid = guid;
        // Registered before the load starts, so that a load finishing at once would still find its
        // entry to remove.
        m_AsyncResObjs.Add(guid, resObj);
        ResourceManager.Instance.AsyncLoadResource(path, resObj, OnLoadResouceObjFinish, priority);
        return guid;
    }

    public void OnLoadResouceObjFinish(string path, ResouceObj? resObj, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (resObj is null)
            return;
        if (resObj.m_ResItem?.m_Obj is Template template)
            Instantiate(resObj, template);
        m_AsyncResObjs.Remove(resObj.m_Guid);
        if (resObj.m_CloneObj is not null && resObj.m_SetSceneParent && SceneTrs is not null)
            resObj.m_CloneObj.Transform.SetParent(SceneTrs, false);
        if (resObj.m_DealFinish is null)
            return;
        // Registered before the callback, which may therefore already pass the instance to
        // ReleaseObject.
        if (resObj.m_CloneObj is not null)
            m_ResouceObjDic.TryAdd(resObj.m_CloneObj.InstanceId, resObj);
        resObj.m_DealFinish(path, resObj.m_CloneObj, resObj.m_Param1, resObj.m_Param2, resObj.m_Param3);
    }

    /// <summary>Makes the instance of a handle. A template's initial state is recorded once, on its first
    /// instance, so every instance carries the recording of the unchanged template.</summary>
    private static void Instantiate(ResouceObj resObj, Template template)
    {
        // Recording has to precede the cloning, since the clone carries the arrays. A template
        // without OfflineData leaves m_OfflineData null, and its instances are reused without
        // being restored.
        if (template.Root.GetComponent<OfflineData>() is { IsBound: false } record)
            record.BindData();
        resObj.m_CloneObj = template.Instantiate();
        resObj.m_OfflineData = resObj.m_CloneObj.GetComponent<OfflineData>();
    }
}
