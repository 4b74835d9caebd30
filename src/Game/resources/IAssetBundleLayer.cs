namespace Game.Resources;

/// <summary>What the resource cache needs of the bundle layer; <see cref="AssetBundleManager"/> in the game, a fake in tests.</summary>
public interface IAssetBundleLayer
{
    ResouceItem? LoadResouceAssetBundle(uint crc);
    void ReleaseAsset(ResouceItem? item);
}

internal sealed class BundleManagerLayer : IAssetBundleLayer
{
    public ResouceItem? LoadResouceAssetBundle(uint crc) => AssetBundleManager.Instance.LoadResouceAssetBundle(crc);
    public void ReleaseAsset(ResouceItem? item) => AssetBundleManager.Instance.ReleaseAsset(item);
}
