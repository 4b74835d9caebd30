namespace Game.UI;

/// <summary>Marks a panel class (derived directly from <see cref="BasePanel"/>) with its layer and the
/// asset path of its layout in the bundles.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class PanelInfoAttribute : Attribute
{
    private readonly PanelType type;
    private readonly string path;

    public PanelInfoAttribute(PanelType panelType, string path)
    {
        type = panelType;
        this.path = path;
    }

    public PanelType Type => type;
    public string Path => path;
}
