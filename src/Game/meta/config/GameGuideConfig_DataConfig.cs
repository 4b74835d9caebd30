/*
 * Container that ConfigValidator loads as "GameGuideConfig"; its list is never null initially.
 */
namespace Game.Meta;

public sealed class GameGuideConfig_DataConfig
{
    public List<GameGuideConfig_DefaultConfig> GameGuideConfig_DefaultConfigList = [];
}
