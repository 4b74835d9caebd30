/*
 * Checks the lookups of the goods service: from a chest quality to a goods id, and from an id to
 * its row. EquipmentFixture provides the loaded configuration and records the log.
 */
using Game.Meta;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Meta;

public class GoodsTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    private static GoodsService Goods => GoodsService.Instance;

    [Theory]
    [InlineData("R", 11)]
    [InlineData("SR", 12)]
    [InlineData("SSR", 13)]
    [InlineData("SSSR", 14)]
    [InlineData("Gold", 0)]
    [InlineData("r", 0)]
    public void Every_chest_quality_has_its_goods_row(string quality, int id)
    {
        // The match is case-sensitive, so "r" finds nothing. An unknown quality answers 0 without
        // logging an error.
        Assert.Equal(id, Goods.GetChestIdByQuality(quality));
        if (id != 0)
            Assert.Equal(quality, Goods.GetGoodsConfig(id).type);
        Assert.Empty(_world.Log.Errors);
    }

    [Fact]
    public void The_first_row_of_a_type_names_the_chest()
    {
        // One row goes before the configured SR row 12 and one after it, so 90 shows that the
        // search stops at the first match.
        Goods.goodsConfigList.Insert(0, new GoodsConfig_DefaultConfig { id = 90, type = "SR" });
        Goods.goodsConfigList.Add(new GoodsConfig_DefaultConfig { id = 91, type = "SR" });

        Assert.Equal(90, Goods.GetChestIdByQuality("SR"));
    }

    [Fact]
    public void An_unconfigured_goods_id_logs_and_reads_as_an_all_zero_row()
    {
        Assert.Equal(default, Goods.GetGoodsConfig(999));
        Assert.Equal(["不存在这个配置===999"], _world.Log.Errors);
    }
}
