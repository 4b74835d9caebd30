namespace BundleBuilder;

/// <summary>One bundle file of the layout: its name, the folders it takes and the bundles it needs.</summary>
public sealed class BundleEntry
{
    public string name = "";

    /// <summary>Folders under content/Bundles ("Assets/Res/LuaCode"); every file below them goes in.</summary>
    public List<string> folders = [];

    /// <summary>Bundles whose assets this bundle's assets need.</summary>
    public List<string> dependencies = [];
}
