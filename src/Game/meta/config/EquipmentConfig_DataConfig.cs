/*
 * Groups the four equipment tables so that one load of "EquipmentConfig" brings them together; the
 * lists start empty, so a fresh container can be enumerated.
 */
namespace Game.Meta;

public sealed class EquipmentConfig_DataConfig
{
    public List<EquipmentConfig_DefaultConfig> EquipmentConfig_DefaultConfigList = [];
    public List<EquipGrowUpConfig_DefaultConfig> EquipGrowUpConfig_DefaultConfigList = [];
    public List<EquipmentLevelConfig_DefaultConfig> EquipmentLevelConfig_DefaultConfigList = [];
    public List<EquipSpecialConfig_DefaultConfig> EquipSpecialConfig_DefaultConfigList = [];
}
