using Engine.Core;
using Game.UI;

namespace Game.Meta;

/// <summary>The tutorial's screens through the panel manager of the loaded scenes: the overlay's script
/// shows the step; the home panel shows the honour road through <see cref="IHonorRoadView"/>. A home
/// panel that does not offer it, or a run without a panel manager, shows nothing, with a warning.</summary>
internal sealed class PanelManagerGuideScreens : IGuideScreens
{
    public void OpenGuide(int step)
    {
        if (Manager() is not { } manager)
            return;
        // An overlay already open stays as it is and only moves to the step.
        manager.OpenPanel<UIGuidePanel>();
        if (manager.TryGetPanel<UIGuidePanel>(out var panel))
            ScriptHooks.Forward(panel, panel.luaHelper.Lua_UIGuidePanel, s => s.OpenGuide(step), nameof(ILua_UIGuidePanel.OpenGuide));
    }

    public void ShowHonor()
    {
        if (Manager() is not { } manager || !manager.TryGetPanel<UIHomePanel>(out var home))
            return;
        if (home is IHonorRoadView view)
            view.ShowHonor();
        else
            Log.Warning("UIHomePanel has no honour-road view; the honour road is not shown.");
    }

    private static UIManager? Manager()
    {
        var manager = SceneManager.FindComponent<UIManager>();
        if (manager is null)
            Log.Warning("The tutorial shows nothing: no UIManager is loaded.");
        return manager;
    }
}
