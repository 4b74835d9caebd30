using Engine.Core;
using Game.UI;

namespace Game.Resources;

// The display-model stage and the matchmaking seats for the scripts.
public sealed partial class LuaHelper
{
    /// <summary>None before the first home panel of the run has opened.</summary>
    public UIShowModel? GetUIShowModel() => UIShowModel.Instance;

    public MatchService GetMatchService() => MatchService.Instance;

    /// <summary>The stage player's model puts on the worn equipment again; without a stage it is logged and skipped.</summary>
    public void UpdatePlayerSkin()
    {
        if (UIShowModel.Instance is not { } stage)
        {
            Log.Warning("UpdatePlayerSkin: there is no display-model stage yet; nothing to dress.");
            return;
        }
        stage.player.InitPlayerSkin();
    }
}
