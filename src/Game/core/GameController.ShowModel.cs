using System.Numerics;
using Engine.Core;
using Game.Resources;
using Game.UI;

namespace Game.Core;

// The display-model stage, made once per run when the first home panel has opened.
public sealed partial class GameController
{
    /// <summary>World position of the stage, away from every scene's own objects.</summary>
    public static readonly Vector3 ShowModelPosition = new(300f, 0f, 0f);

    /// <summary>The callback of the end step's home-panel opening: instantiates the stage under the UI root
    /// (which survives scene loads), shows it for the home screen and dresses and poses the player's model.</summary>
    public void OnHomePanelOpened(UIHomePanel? panel)
    {
        var handle = ResourceManager.Instance.LoadResource(UIShowModel.TemplatePath, new ResouceObj());
        if (handle?.m_ResItem?.m_Obj is not Template template)
        {
            Log.Error(Game.Meta.ConfigAsset.LoadFailed + UIShowModel.TemplatePath);
            return;
        }
        var uiRoot = UIManager.Instance.Transform.Parent;
        var stage = GameObject.Instantiate(template.Root, uiRoot, worldPositionStays: true);
        stage.Transform.Position = ShowModelPosition;
        if (UIShowModel.Instance is not { } shown)
        {
            Log.Error($"The stage template '{UIShowModel.TemplatePath}' has no {nameof(UIShowModel)} on its root.");
            return;
        }
        shown.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, true);
        shown.player.InitPlayerSkin();
        shown.player.StartRandomAnimForPlayer();
    }
}
