/*
 * Loaded as "LimitTimeReward", an asset name without the usual Config ending.
 */
namespace Game.Meta;

public sealed class LimitTimeReward_DataConfig
{
    public List<LimitTimeRewardConfig_DefaultConfig> LimitTimeRewardConfig_DefaultConfigList = [];
}
