/*
 * Bundles two unrelated tables, match result words and game-count rewards, under "OtherConfig".
 */
namespace Game.Meta;

public sealed class OtherConfig_DataConfig
{
    public List<MatchResultWordConfig_DefaultConfig> MatchResultWordConfig_DefaultConfigList = [];
    public List<GameResultRewardConfig_DefaultConfig> GameResultRewardConfig_DefaultConfigList = [];
}
