/*
 * Container for the goods rows, which ConfigValidator loads as "GoodsConfig".
 */
namespace Game.Meta;

public sealed class GoodsConfig_DataConfig
{
    public List<GoodsConfig_DefaultConfig> GoodsConfig_DefaultConfigList = [];
}
