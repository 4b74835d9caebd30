using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>The stage player's model as the pages reach it. Before the first home panel of a run there is no
/// stage: each call is then logged and skipped.</summary>
public static class PlayerModel
{
    private static readonly IPlayerModel Staged = new StagePlayer();

    static PlayerModel() => SingletonRegistry.Register(static () => Replacement = null);

    /// <summary>Set by tests to watch the calls; cleared with the singletons.</summary>
    internal static IPlayerModel? Replacement { get; set; }

    public static IPlayerModel Current => Replacement ?? Staged;

    private sealed class StagePlayer : IPlayerModel
    {
        public void InitPlayerSkin()
        {
            if (Player(nameof(InitPlayerSkin)) is { } player)
                player.InitPlayerSkin();
        }

        public void ShowSkinByArg(int id)
        {
            if (Player(nameof(ShowSkinByArg)) is { } player)
                player.ShowSkinByArg(id);
        }

        public void UseSkillPlay(int id) => Showcase(nameof(UseSkillPlay))?.UseSkillPlay(id);

        public void StopTimeLine() => Showcase(nameof(StopTimeLine))?.StopTimeLine();

        private static UISingleModelController? Player(string call)
        {
            if (UIShowModel.Instance is { } stage)
                return stage.player;
            Log.Warning($"{call}: there is no display-model stage yet; skipped.");
            return null;
        }

        private static ShowModelMgr? Showcase(string call)
        {
            if (Player(call) is not { } player)
                return null;
            var showcase = player.charaModel.GetComponent<ShowModelMgr>();
            if (showcase is null)
                Log.Error($"{call}: the stage player's model '{player.charaModel.Path}' has no skill showcase.");
            return showcase;
        }
    }
}
