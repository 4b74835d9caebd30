namespace Game.Resources;

public sealed partial class LuaHelper
{
    /// <summary>Replaces both one-shot callbacks of the scene loader (either may be absent), then loads.</summary>
    public void LoadScene(string sceneName, string oldSceneName, bool needOpenPanel, Action? LoadingStart, Action? LoadingEnd)
    {
        LoadSceneService.Instance.LoadSceneEnterCallBack = LoadingStart;
        LoadSceneService.Instance.LoadSceneOverCallBack = LoadingEnd;
        LoadSceneService.Instance.LoadScene(sceneName, oldSceneName, needOpenPanel);
    }
}
