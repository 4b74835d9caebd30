/*
 * Loads player levels and attribute points together, as one asset named "PlayerConfig".
 */
namespace Game.Meta;

public sealed class PlayerConfig_DataConfig
{
    public List<PlayerLevelConfig_DefaultConfig> PlayerLevelConfig_DefaultConfigList = [];
    public List<AttributePointConfig_DefaultConfig> AttributePointConfig_DefaultConfigList = [];
}
