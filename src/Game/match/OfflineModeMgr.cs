using Engine.Core;

namespace Game.Match;

/// <summary>Tells the offline match from the lockstep scene, for code that serves both.</summary>
public static class OfflineModeMgr
{
    public const string LockstepSceneName = "ATestECSScene";

    public static bool IsOfflineMode() => SceneManager.ActiveScene.Name != LockstepSceneName;
}
