/*
 * Loads the reward steps once as a list in asset order, which GetAllConfigs hands out, and once as
 * a dictionary for lookups by step id.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The limited-time reward chain, loaded from "LimitTimeReward". The first row of an id wins.</summary>
public sealed partial class LimitTimeRewardService : Singleton<LimitTimeRewardService>
{
    public const string configPath = ConfigAsset.Folder + "LimitTimeReward.asset";

    public List<LimitTimeRewardConfig_DefaultConfig> limitTimeRewardConfigList = [];
    public Dictionary<int, LimitTimeRewardConfig_DefaultConfig> limitTimeRewardConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        // After a failed first load both collections stay empty, and GetLimitTimeRewardConfig logs
        // an error for whatever step is asked.
        if (!ConfigAsset.TryLoad<LimitTimeReward_DataConfig>(configPath, out var config))
            return;
        limitTimeRewardConfigList = config.LimitTimeRewardConfig_DefaultConfigList;
        foreach (var row in limitTimeRewardConfigList)
            ConfigAsset.AddFirst(limitTimeRewardConfigDict, row.id, row);
    }
}
