using Engine.Core;

namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>Closes panel T if it is open: it leaves the stack (the panels above keep their order) and is
    /// exited; when it had the focus, the panel now on top gets it. It stays alive, hidden, until its
    /// lifetime runs out.</summary>
    public void ClosePanel<T>() where T : BasePanel
    {
        var key = KeyOf(typeof(T));
        if (!alivePanelDict.TryGetValue(key, out var panel))
        {
            Log.Warning("场景中不存在该面板  " + key);
            return;
        }
        if (panel.IsClosed)
        {
            Log.Warning("该面板已关闭  " + key);
            return;
        }
        StackPopEx(panel);
        ExcuteCloseAction(panel);
    }

    public void CloseCurrentPanel()
    {
        if (panelStack.Count == 0)
        {
            Log.Error("当前不存在任何打开的界面");
            return;
        }
        ExcuteCloseAction(panelStack.Pop());
    }

    /// <summary>Takes one panel out of the stack wherever it lies.</summary>
    private void StackPopEx(BasePanel panel)
    {
        while (panelStack.Count > 0)
        {
            var top = panelStack.Pop();
            if (top == panel)
                break;
            tempStack.Push(top);
        }
        while (tempStack.Count > 0)
            panelStack.Push(tempStack.Pop());
    }

    // Closing the focused panel runs its exit and focus-lost hooks, then the new top's focus hook.
    // Closing one under the top runs only its exit hook.
    private void ExcuteCloseAction(BasePanel panel)
    {
        RunHook(panel, static p => p.OnExit(), nameof(BasePanel.OnExit));
        if (!panel.IsClosed)
            panel.ForceClosedMark(true);
        if (panelStack.Count > 0)
        {
            if (currentPanel == panelStack.Peek())
                return;
            RunHook(panel, static p => p.OnLoseFouse(), nameof(BasePanel.OnLoseFouse));
            currentPanel = panelStack.Peek();
            RunHook(currentPanel, static p => p.OnFocus(), nameof(BasePanel.OnFocus));
        }
        else
        {
            RunHook(panel, static p => p.OnLoseFouse(), nameof(BasePanel.OnLoseFouse));
            currentPanel = null;
        }
    }
}
