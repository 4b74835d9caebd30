/*
 * Container for the guide rows, which ConfigValidator loads as "GuideConfig".
 */
namespace Game.Meta;

public sealed class GuideConfig_DataConfig
{
    public List<GuideConfig_DefaultConfig> GuideConfig_DefaultConfigList = [];
}
