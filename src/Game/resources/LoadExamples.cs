using Engine.Core;

namespace Game.Resources;

/// <summary>Loads a scene by name within the call.</summary>
public sealed class LoadExamples : Component
{
    public void LoadExample(string level) => SceneManager.LoadScene(level);
}
