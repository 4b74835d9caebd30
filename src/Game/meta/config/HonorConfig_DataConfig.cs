/*
 * Container for the honor rows, which ConfigValidator loads as "HonorConfig".
 */
namespace Game.Meta;

public sealed class HonorConfig_DataConfig
{
    public List<HonorConfig_DefaultConfig> HonorConfig_DefaultConfigList = [];
}
