/*
 * Loads the honour steps as a list in asset order and as a dictionary by id, and holds the player
 * record that the reward rules update.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The honour road's table, loaded from "HonorConfig". The first row of an id wins.</summary>
public sealed partial class HonorService : Singleton<HonorService>
{
    public const string configPath = ConfigAsset.Folder + "HonorConfig.asset";

    public List<HonorConfig_DefaultConfig> HonorConfigList = [];
    public Dictionary<int, HonorConfig_DefaultConfig> HonorConfigDict = [];

    public PlayerDataParam playerData = null!;

    public void Init()
    {
        // Set before loading, so the record is available even when the asset fails to load.
        playerData = PlayerData.Instance.playerData;
        LoadConfig();
    }

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<HonorConfig_DataConfig>(configPath, out var config))
            return;
        // Keeps repeated ids too, and its Count caps nextHonorLevel in GetHonorReward.
        HonorConfigList = config.HonorConfig_DefaultConfigList;
        foreach (var row in HonorConfigList)
            ConfigAsset.AddFirst(HonorConfigDict, row.id, row);
    }
}
