using Engine.Core;

namespace Game.Resources;

public delegate void OnAsyncObjFinish(string path, object? obj, object? param1 = null, object? param2 = null, object? param3 = null);

public delegate void OnAsyncFinsih(string path, ResouceObj obj, object? param1 = null, object? param2 = null, object? param3 = null);

/// <summary>The handle of one load or of one instantiated object.</summary>
public sealed class ResouceObj
{
    public uint m_Crc;
    public ResouceItem? m_ResItem;
    public GameObject? m_CloneObj;
    public bool m_bClear = true;
    public long m_Guid;
    public bool m_Already;
    public bool m_SetSceneParent;
    public OnAsyncObjFinish? m_DealFinish;
    public object? m_Param1, m_Param2, m_Param3;
    public OfflineData? m_OfflineData;

    public void Reset()
    {
        m_Crc = 0;
        m_CloneObj = null;
        m_bClear = true;
        m_Guid = 0;
        m_ResItem = null;
        m_Already = false;
        m_SetSceneParent = false;
        m_DealFinish = null;
        m_Param1 = m_Param2 = m_Param3 = null;
        m_OfflineData = null;
    }
}

/// <summary>One pending asynchronous asset load.</summary>
public sealed class AsyncLoadResParam
{
    public List<AsyncCallBack> m_CallBackList = [];
    public uint m_Crc;
    public string m_Path = "";
    public bool m_Sprite;
    public LoadResPriority m_Priority = LoadResPriority.RES_SLOW;

    public void Reset()
    {
        m_CallBackList.Clear();
        m_Crc = 0;
        m_Path = "";
        m_Sprite = false;
        m_Priority = LoadResPriority.RES_SLOW;
    }
}

/// <summary>One waiter of a pending load.</summary>
public sealed class AsyncCallBack
{
    public OnAsyncFinsih? m_DealFinish;
    public ResouceObj? m_ResObj;
    public OnAsyncObjFinish? m_DealObjFinish;
    public object? m_Param1, m_Param2, m_Param3;

    public void Reset()
    {
        m_DealFinish = null;
        m_ResObj = null;
        m_DealObjFinish = null;
        m_Param1 = m_Param2 = m_Param3 = null;
    }
}
