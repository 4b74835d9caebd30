/*
 * Container for the mission rows, which ConfigValidator loads as "MissionConfig".
 */
namespace Game.Meta;

public sealed class MissionConfig_DataConfig
{
    public List<MissionConfig_DefaultConfig> MissionConfig_DefaultConfigList = [];
}
