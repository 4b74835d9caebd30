using System.Globalization;
using Engine.Core;

namespace Game.Meta;

public sealed partial class GoodsService
{
    public const string NoSuchGoods = "不存在这个配置===";

    public GoodsConfig_DefaultConfig GetGoodsConfig(int id)
    {
        if (goodsConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchGoods + id.ToString(CultureInfo.InvariantCulture));
        return default;
    }

    /// <summary>The id of the first row (asset order) of that type; 0 when none.</summary>
    public int GetChestIdByQuality(string quality) => goodsConfigList.Find(r => r.type == quality).id;
}
