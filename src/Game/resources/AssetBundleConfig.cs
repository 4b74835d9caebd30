namespace Game.Resources;

/// <summary>The bundle table written by the bundle builder into the bundle "assetbundleconfig".</summary>
public sealed class AssetBundleConfig
{
    public List<ABBase> ABList = [];
}

public sealed class ABBase
{
    public string Path = "";
    public uint Crc;
    public string ABName = "";
    public string AssetName = "";
    public List<string> ABDependce = [];
}
