using System.Diagnostics.CodeAnalysis;
using Engine.Assets;
using Engine.Core;
using Game.Resources;

namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>Opens panel T: a living closed one is entered again; otherwise it is made from its layout,
    /// taken from the template cache, from the built-in resources (<paramref name="isResource"/>, for the
    /// panels that show before the bundles are ready) or from the bundles. The callback runs once the panel
    /// is open (with null when the layout's panel component is not a T); it does not run when the panel was
    /// already open or could not be made.</summary>
    public void OpenPanel<T>(Action<T?>? callBack = null, bool isResource = false) where T : BasePanel
    {
        var key = KeyOf(typeof(T));
        if (alivePanelDict.TryGetValue(key, out var alive))
        {
            if (alive.IsClosed)
                ExcuteOpenAction(alive, callBack);
            else
                Log.Warning("该面板已打开：" + key);
            return;
        }
        if (!allPanelInfo.TryGetValue(key, out var info))
        {
            Log.Error("不存在这个面板的信息：" + key);
            return;
        }
        if (info is null)
        {
            Log.Error("获取面板信息失败");
            return;
        }
        if (!prefabDict.TryGetValue(key, out var template))
        {
            if (isResource)
            {
                // A missing built-in layout is remembered as missing.
                template = BuiltInResources.Load<Template>(PanelPaths.BuiltInFolder + key);
                prefabDict[key] = template;
            }
            else
            {
                var handle = ResourceManager.Instance.LoadResource(info.Path, new ResouceObj());
                if (handle?.m_ResItem?.m_Obj is not Template loaded)
                {
                    Log.Error("预制资源加载失败===" + info.Path);
                    return;
                }
                template = loaded;
                prefabDict[key] = template;
            }
        }
        CreatePanel(key, template, info, callBack);
    }

    private void CreatePanel<T>(string key, Template? template, PanelInfoAttribute info, Action<T?>? callBack) where T : BasePanel
    {
        if (template is null)
        {
            Log.Error("加载面板数据失败");
            return;
        }
        var made = GameObject.Instantiate(template.Root, GetTransform(info.Type), worldPositionStays: false);
        made.Name = template.Root.Name;
        var panel = made.GetComponent<BasePanel>() ?? (BasePanel)made.AddComponent(typeof(T));
        alivePanelDict[key] = panel;
        ExcuteOpenAction(panel, callBack);
    }

    // The new panel gains focus before the previous one is told that it lost it.
    private void ExcuteOpenAction<T>(BasePanel panel, Action<T?>? callBack) where T : BasePanel
    {
        RunHook(panel, static p => p.OnEnter(), nameof(BasePanel.OnEnter));
        if (panel.IsClosed)
            panel.ForceClosedMark(false);
        RunHook(panel, static p => p.OnFocus(), nameof(BasePanel.OnFocus));
        if (currentPanel is not null)
            RunHook(currentPanel, static p => p.OnLoseFouse(), nameof(BasePanel.OnLoseFouse));
        currentPanel = panel;
        panelStack.Push(panel);
        callBack?.Invoke(panel as T);
    }

    /// <summary>True with the panel when T has a living panel that is open.</summary>
    public bool TryGetPanel<T>([NotNullWhen(true)] out T? panel) where T : BasePanel
    {
        panel = null;
        if (!alivePanelDict.TryGetValue(KeyOf(typeof(T)), out var alive))
        {
            Log.Info("场景中不存在该面板");
            return false;
        }
        if (alive.IsClosed)
        {
            Log.Info("该面板已关闭");
            return false;
        }
        // A layout whose panel component is not a T gives no panel to the caller.
        panel = alive as T;
        return panel is not null;
    }

    /// <summary>Records an existing panel object as T's living panel and pushes it on the stack, unless T
    /// already has one. Runs no hooks and leaves the current panel as it is.</summary>
    public void RegisterPanel<T>(BasePanel panel) where T : BasePanel
    {
        var key = KeyOf(typeof(T));
        if (alivePanelDict.ContainsKey(key))
            return;
        alivePanelDict[key] = panel;
        panelStack.Push(panel);
    }
}
