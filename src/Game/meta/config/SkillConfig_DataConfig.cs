/*
 * Container for the skill rows, which ConfigValidator loads as "SkillConfig".
 */
namespace Game.Meta;

public sealed class SkillConfig_DataConfig
{
    public List<SkillConfig_DefaultConfig> SkillConfig_DefaultConfigList = [];
}
