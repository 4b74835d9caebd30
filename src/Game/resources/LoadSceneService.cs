using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>Switches scenes behind a shown progress that climbs from 0 to 100 at most one point per
/// frame, with two one-shot callbacks: one as the switch begins (inside <see cref="LoadScene"/>) and
/// one in the step that lets the new scene activate, before its objects are built or started.</summary>
public sealed class LoadSceneService : Singleton<LoadSceneService>
{
    // In whole per cent: a held-back load stops at 0.9.
    private const int LoadReady = 90;

    public Action? LoadSceneOverCallBack;
    public Action? LoadSceneEnterCallBack;

    /// <summary>The component whose routine runs the switch; the start-up controller sets it.</summary>
    public Component? Host { get; set; }

    /// <summary>Opens the scene-loading screen when a load asks for it; set by the panel manager.</summary>
    public ISceneLoadingPanelOpener? PanelOpener { get; set; }

    /// <summary>The last scene whose load reached the activation stage.</summary>
    public string CurrentMapName { get; set; } = "";

    /// <summary>False while a switch is under way, true once the new scene may activate.</summary>
    public bool AlreadyLoadScene { get; set; }

    /// <summary>0..100, for the loading screen.</summary>
    public int LoadingProgress { get; private set; }

    public void Init(Component host) => Host = host;

    /// <summary>Starts the switch; the enter callback runs before this returns, and before the
    /// loading screen opens.</summary>
    public void LoadScene(string newSceneName, string oldSceneName, bool needOpenPanel)
    {
        var host = Host ?? throw new InvalidOperationException(
            $"LoadSceneService has no routine host for loading '{newSceneName}'; set Host (or call Init) at start-up.");
        LoadingProgress = 0;
        host.StartRoutine(Switch(newSceneName, oldSceneName));
        if (!needOpenPanel)
            return;
        if (PanelOpener is null)
            Log.Warning($"UISceneLoadingPanel is not shown for '{newSceneName}': no panel manager has been set.");
        else
            PanelOpener.OpenSceneLoadingPanel();
    }

    // No per-scene settings exist: callers name the scene and nothing changes, by rule.
    public void SetSceneSetting(string name) { }

    // Nothing is held between switches, so there is nothing to clear; kept for its callers.
    public void Clear() { }

    private IEnumerator<Wait?> Switch(string newSceneName, string oldSceneName)
    {
        LoadSceneEnterCallBack?.Invoke();
        AlreadyLoadScene = false;

        if (!string.IsNullOrEmpty(oldSceneName))
        {
            var unload = SceneManager.UnloadSceneAsync(oldSceneName);
            while (unload is not null && !unload.IsDone)
                yield return Wait.EndOfFrame;
        }

        LoadingProgress = 0;
        var targetProgress = 0;
        var load = SceneManager.LoadSceneAsync(newSceneName);
        if (load is null || load.IsDone)
        {
            EndEarly(newSceneName);
            yield break;
        }
        load.AllowActivation = false;

        while (Percent(load.Progress) < LoadReady)
        {
            targetProgress = Percent(load.Progress);
            yield return Wait.EndOfFrame;
            while (LoadingProgress < targetProgress)
            {
                LoadingProgress++;
                yield return Wait.EndOfFrame;
            }
        }
        // Held back, a load is done before activation only when its scene could not be read.
        if (load.IsDone)
        {
            EndEarly(newSceneName);
            yield break;
        }

        CurrentMapName = newSceneName;
        targetProgress = 100;
        while (LoadingProgress < targetProgress - 2)
        {
            LoadingProgress++;
            yield return Wait.EndOfFrame;
        }

        LoadingProgress = 100;
        load.AllowActivation = true;
        AlreadyLoadScene = true;
        try
        {
            LoadSceneOverCallBack?.Invoke();
        }
        finally
        {
            ClearCallbacks();
        }
    }

    // Fractions such as 0.3 come out a rounding step below their value; that must not cost a whole per cent.
    private static int Percent(float progress) => (int)(progress * 100 + 0.001f);

    private void EndEarly(string newSceneName)
    {
        Log.Error($"Scene load of '{newSceneName}' ended before activation; its callbacks are cleared.");
        ClearCallbacks();
    }

    private void ClearCallbacks()
    {
        LoadSceneOverCallBack = null;
        LoadSceneEnterCallBack = null;
    }
}
