namespace Game.UI;

/// <summary>Where panel layouts lie: bundle paths for most panels, the built-in resources for the few
/// that must show before the bundles are ready.</summary>
public static class PanelPaths
{
    public const string BundleFolder = "Assets/Res/Prefabs/UI/Panel/";
    public const string BundleExtension = ".prefab";

    /// <summary>Followed by the panel's class name, without extension.</summary>
    public const string BuiltInFolder = "Prefabs/UI/Panel/";
}
