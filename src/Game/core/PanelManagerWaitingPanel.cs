using Engine.Core;
using Game.UI;

namespace Game.Core;

/// <summary>The waiting overlay through the panel manager of the loaded scenes; without one (a run that
/// never loaded the first scene) the overlay is skipped with a warning.</summary>
internal sealed class PanelManagerWaitingPanel : IWaitingPanel
{
    public void Open() => Manager()?.OpenPanel<UIWaitingPanel>();

    public void Close() => Manager()?.ClosePanel<UIWaitingPanel>();

    private static UIManager? Manager()
    {
        var manager = SceneManager.FindComponent<UIManager>();
        if (manager is null)
            Log.Warning("UIWaitingPanel is skipped: no UIManager is loaded.");
        return manager;
    }
}
