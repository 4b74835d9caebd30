namespace Game.Resources;

/// <summary>Opens the scene-loading screen for <see cref="LoadSceneService"/>; the panel manager
/// provides it. The screen is closed by the scripts, not by the loader.</summary>
public interface ISceneLoadingPanelOpener
{
    void OpenSceneLoadingPanel();
}
