using Engine.Core;
using Game.UI;

namespace Game.Meta;

/// <summary>The tutorial's screens through the panel manager of the loaded scenes. The overlay and the
/// home panel reach their scripts through <see cref="IGuideStepView"/> and <see cref="IHonorRoadView"/>;
/// a panel that does not offer them, or a run without a panel manager, shows nothing, with a warning.</summary>
internal sealed class PanelManagerGuideScreens : IGuideScreens
{
    public void OpenGuide(int step)
    {
        if (Manager() is not { } manager)
            return;
        // Already open, the overlay stays as it is and only moves to the step.
        manager.OpenPanel<UIGuidePanel>();
        if (!manager.TryGetPanel<UIGuidePanel>(out var panel))
            return;
        if (panel is IGuideStepView view)
            view.OpenGuide(step);
        else
            Log.Warning($"UIGuidePanel has no script view; tutorial step {step} is not shown.");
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
