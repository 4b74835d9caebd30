namespace BundleBuilder;

/// <summary>content/Bundles/bundles.json: which folders of bundle assets go into which bundle file.</summary>
public sealed class BundleLayout
{
    public List<BundleSpec> bundles = [];
}

public sealed class BundleSpec
{
    public string name = "";

    /// <summary>Folders under content/Bundles ("Assets/Res/LuaCode"); every file below them goes in.</summary>
    public List<string> folders = [];

    /// <summary>Bundles whose assets this bundle's assets need.</summary>
    public List<string> dependencies = [];
}
