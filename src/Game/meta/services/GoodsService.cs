using Game.Core;

namespace Game.Meta;

/// <summary>The goods table (display data of rewards, goods ids of the chest qualities), loaded from "GoodsConfig". The first row of an id wins.</summary>
public sealed partial class GoodsService : Singleton<GoodsService>
{
    public const string configPath = ConfigAsset.Folder + "GoodsConfig.asset";

    public List<GoodsConfig_DefaultConfig> goodsConfigList = [];
    public Dictionary<int, GoodsConfig_DefaultConfig> goodsConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<GoodsConfig_DataConfig>(configPath, out var config))
            return;
        goodsConfigList = config.GoodsConfig_DefaultConfigList;
        foreach (var row in goodsConfigList)
            ConfigAsset.AddFirst(goodsConfigDict, row.id, row);
    }
}
