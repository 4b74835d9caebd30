using Engine.Assets;

namespace Game.Resources;

/// <summary>One loaded bundle and the number of assets holding it.</summary>
public sealed class AssetBundleItem
{
    public AssetBundle? assetBundle;
    public int RefCount;

    public void Rest()
    {
        assetBundle = null;
        RefCount = 0;
    }
}
