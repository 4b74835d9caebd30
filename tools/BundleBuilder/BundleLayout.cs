namespace BundleBuilder;

/// <summary>content/Bundles/bundles.json: which folders of bundle assets go into which bundle file.</summary>
public sealed class BundleLayout
{
    public List<BundleEntry> bundles = [];
}
