/*
 * Loads the chest rows and the advert cards that the opening, slot and card-drawing code reads.
 * Chest rows are found by the text of a ChestQuality value, so a row's quality must match a member
 * name exactly. Until a load succeeds, chests are refused and no card is drawn.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The chest rows by quality name (first row wins) and the advert card rows with their total
/// weight, loaded from "TreasureChestConfig".</summary>
public sealed partial class TreasureChestService : Singleton<TreasureChestService>
{
    public const string configPath = ConfigAsset.Folder + "TreasureChestConfig.asset";

    public List<TreasureChestConfig_DefaultConfig> TreasureChestConfigList = [];
    public List<AdsCardConfig_DefaultConfig> AdsCardConfigList = [];
    public Dictionary<string, TreasureChestConfig_DefaultConfig> TreasureChestConfigDict = [];
    public float AdsCardTotalWeight;

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<TreasureChestConfig_DataConfig>(configPath, out var config))
            return;
        TreasureChestConfigList = config.TreasureChestConfig_DefaultConfigList;
        AdsCardConfigList = config.AdsCardConfig_DefaultConfigList;
        foreach (var row in TreasureChestConfigList)
            ConfigAsset.AddFirst(TreasureChestConfigDict, row.quality ?? "", row);
        // GetRandomAdsCard draws below this total: with weights 1 and 3, a draw of 2.5 passes the
        // first row and takes the second.
        foreach (var row in AdsCardConfigList)
            AdsCardTotalWeight += row.weight;
    }
}
