using Engine.Core;
using Game.Meta;
using Game.Resources;

namespace Game.Tests.Match;

/// <summary>The road into a match until the home screen's own road exists: a data folder whose save is
/// ready for its second match, and the HUD opened in the end callback of start-up's scene load, where
/// the match-found script's load will open it.</summary>
public static class SecondMatchStart
{
    public const string Save = """{"matchCount":1}""";

    public static void WriteSave(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, PlayerData.FileName), Save);
    }

    /// <summary>Waits for start-up to set its end callback, then runs <paramref name="beforeOpen"/> and
    /// opens the HUD at the end of that callback.</summary>
    public static void OpenHudWhenLoaded(Action? beforeOpen = null)
    {
        var loop = EngineLoop.Current;
        void Watch()
        {
            if (LoadSceneService.Instance.LoadSceneOverCallBack is not { } end)
                return;
            loop.RemoveStep(Watch);
            LoadSceneService.Instance.LoadSceneOverCallBack = () =>
            {
                end();
                beforeOpen?.Invoke();
                LuaHelper.Instance.OpenCloseUIGamePanel(true);
            };
        }
        loop.AddStep(FramePhase.Update, Watch);
    }
}
