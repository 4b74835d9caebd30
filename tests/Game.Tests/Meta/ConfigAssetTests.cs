/*
 * Loads the configuration services from small text files to pin down which rows their tables keep
 * when keys repeat or an asset is absent. The constructor maps each file to the asset path that
 * the services ask for and installs the result as a fake bundle source. The services are shared
 * singletons that fill their tables in Init, so a test calls Init first and then reads the tables
 * and the stage's log.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;

namespace Game.Tests.Meta;

/// <summary>The loading rules on small fixture assets: the first row of a key wins, later ones are skipped
/// silently, except duplicate equipment ids (logged) and result words (all kept).</summary>
public class ConfigAssetTests : IDisposable
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "ConfigAssets");

    private readonly MetaStage _stage = new();

    /// <summary>
    /// The asset name is the file name without its extension: a file named SignConfig is served
    /// under the path that PathOf gives for "SignConfig". The stage field is built before this body
    /// runs, so the fake source replaces the one in place by then.
    /// </summary>
    public ConfigAssetTests() =>
        ResourceManager.Instance.Bundles = new FakeBundles([.. Directory.GetFiles(Fixtures).Select(f =>
            (ConfigAsset.PathOf(Path.GetFileNameWithoutExtension(f)), File.ReadAllText(f)))]);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_duplicate_equipment_id_is_logged_once_and_left_out_of_every_item_table()
    {
        var service = EquipmentService.Instance;
        service.Init();

        // With an expected value, Single demands exactly one equal entry, so a second report of
        // the duplicate would fail.
        Assert.Single(_stage.Log.Errors, EquipmentService.DuplicateId);
        Assert.Equal(4, service.EquipmentConfigList.Count);
        Assert.Equal("first cap", service.EquipmentConfigDict[101].name);
        Assert.Equal([101, 102], service.EquipParentDict[1]);
        Assert.Equal([104], service.EquipParentDict[2]);
        Assert.Equal([101, 102], service.qualityEquipDict["R"]);
        Assert.Equal([104], service.qualityEquipDict["SR"]);
        // Item 102 is of quality R but absent here, which shows that the chest tables are a
        // filtered subset. Suit 2 has just the SR item 104, so the R suits below contain suit 1
        // alone.
        Assert.Equal([101], service.qualityEquipFromChestDict["R"]);
        Assert.Equal([1], service.EquipParent_RFromChestDict.Keys);
        Assert.Equal([1, 2], service.EquipParentFromChestDict.Keys);
        Assert.Equal([104], service.EquipParentFromChestDict[2]);
    }

    [Fact]
    public void Level_cost_growth_and_buff_tables_keep_the_first_row_of_a_key()
    {
        var service = EquipmentService.Instance;
        service.Init();

        // The same growth step is held twice, as the whole number 12 and as the fraction 0.12.
        Assert.Equal((12, 0.12f, 10), (service.AttrValueDict[101][2], service.TrueAttrValueDict[101][2], service.expDict[101][2]));
        Assert.Equal(14, service.AttrValueDict[101][3]);
        Assert.Equal((2, 100), (service.LevelUpNeedFragDict[101][2], service.LevelUpNeedCoinDict[101][2]));
        Assert.Equal("first", service.EquipSpecialConfigDict[104].des);
        Assert.Equal([2, 3], service.AttrValueDict[101].Keys);
        // The row for item 101 at level 4 ends in a warning that names its key, and level 4 is
        // missing from the table above.
        Assert.Contains(_stage.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'101-4'"));
    }

    [Fact]
    public void Other_tables_keep_the_first_row_while_result_words_keep_all()
    {
        SignService.Instance.Init();
        OtherConfigService.Instance.Init();
        TreasureChestService.Instance.Init();

        Assert.Equal(2, SignService.Instance.SignConfigList.Count);
        Assert.Equal((100, "Coin"), (SignService.Instance.SignConfigDict[3].num, SignService.Instance.SignConfigDict[3].type));
        // Result words form a list per key, so rows that repeat key 2 add to it in order instead
        // of being dropped.
        Assert.Equal(["one", "two", "three"], OtherConfigService.Instance.MatchResultWordConfigDict[2]);
        Assert.Equal("SR", OtherConfigService.Instance.GameResultRewardConfigDict[4]);
        Assert.Equal(30, TreasureChestService.Instance.TreasureChestConfigDict["R"].DefaultCD);
        Assert.Equal(4f, TreasureChestService.Instance.AdsCardTotalWeight);
        Assert.Empty(_stage.Log.Errors);
    }

    [Fact]
    public void A_missing_asset_is_logged_with_its_path_and_leaves_the_tables_empty()
    {
        GuideService.Instance.Init();

        Assert.Contains("资源加载失败===Assets/Res/Data/AssetConfig/GuideConfig.asset", _stage.Log.Errors);
        Assert.Empty(GuideService.Instance.guideConfigList);
        Assert.Empty(GuideService.Instance.guideConfigDict);
        // Init still assigns the player data after the failed load, so a missing asset leaves
        // empty tables rather than a half-started service.
        Assert.Same(PlayerData.Instance.playerData, GuideService.Instance.playerData);
    }
}
