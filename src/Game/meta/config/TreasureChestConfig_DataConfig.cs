/*
 * Loads the chest rows and the ad card rows together, as "TreasureChestConfig".
 */
namespace Game.Meta;

public sealed class TreasureChestConfig_DataConfig
{
    public List<TreasureChestConfig_DefaultConfig> TreasureChestConfig_DefaultConfigList = [];
    public List<AdsCardConfig_DefaultConfig> AdsCardConfig_DefaultConfigList = [];
}
