/*
 * Container for the try rows, which ConfigValidator loads as "TryConfig".
 */
namespace Game.Meta;

public sealed class TryConfig_DataConfig
{
    public List<TryConfig_DefaultConfig> TryConfig_DefaultConfigList = [];
}
