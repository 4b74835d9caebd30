/*
 * Checks the shipped configuration and sounds as read from the packed bundles. Each test gets a
 * host with the bundles copied in and their table loaded, and FromBundles turns an asset path into
 * a loaded object. ConfigValidator takes that loader as a delegate, so a test can pass it
 * unchanged or wrap it to spoil or withhold one asset. The other tests initialise the services and
 * compare their tables, or follow each sound id down to its decoded clip.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Audio.Toolkit;
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Meta;

/// <summary>The game's own configuration and audio content, as packed into the shipped bundles.</summary>
public class ContentConfigTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so the host and its bundle table are ready before the
    /// recorder starts collecting.
    /// </summary>
    private readonly ContentBundles _bundles = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The bundle table is looked up by the CRC-32 of the asset path. An absent entry or an
    /// unloaded bundle gives null, which the validator reports as a missing asset.
    /// </summary>
    private static object? FromBundles(string path, Type type)
    {
        var item = AssetBundleManager.Instance.LoadResouceAssetBundle(Crc32.GetCrc32(path));
        return item?.m_AssetBundle?.LoadAsset(item.m_AssetName, type);
    }

    [Fact]
    public void Every_configuration_asset_loads_from_the_bundles_and_passes_the_checks()
    {
        Assert.Empty(ConfigValidator.Validate(FromBundles));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Every_service_loads_its_asset_without_an_error()
    {
        CharacterService.Instance.Init();
        EquipmentService.Instance.Init();
        GameGuideService.Instance.LoadConfig();
        GoodsService.Instance.Init();
        GuideService.Instance.Init();
        HonorService.Instance.Init();
        LimitTimeRewardService.Instance.Init();
        MissionService.Instance.Init();
        NPCNameService.Instance.Init();
        OtherConfigService.Instance.Init();
        PlayerService.Instance.Init();
        SignService.Instance.Init();
        SkillService.Instance.Init();
        TreasureChestService.Instance.Init();
        TryService.Instance.Init();

        Assert.Empty(_log.Errors);
        // Range takes a start and a count, so this expects the ids 101 to 124.
        Assert.Equal(Enumerable.Range(101, 24), EquipmentService.Instance.EquipmentConfigDict.Keys);
        Assert.Equal(Enumerable.Range(1, 8), EquipmentService.Instance.EquipParentFromChestDict.Keys);
        // Eight suits can come from chests, but just the first three hold R items for them.
        Assert.Equal(Enumerable.Range(1, 3), EquipmentService.Instance.EquipParent_RFromChestDict.Keys);
        Assert.Equal(["R", "SR", "SSR", "SSSR"], TreasureChestService.Instance.TreasureChestConfigDict.Keys);
        Assert.Equal(30, PlayerService.Instance.PlayerLevelConfigDict.Count);
        Assert.Equal(7, SignService.Instance.SignConfigDict.Count);
        Assert.Equal(6, SkillService.Instance.SkillConfigDict.Count);
        Assert.NotEmpty(GameGuideService.Instance.Mission1TitleList);
        Assert.NotEmpty(GameGuideService.Instance.GuideTipList);
        Assert.NotEmpty(NPCNameService.Instance.adjList);
        Assert.True(OtherConfigService.Instance.MatchResultWordConfigDict.Values.All(w => w.Count >= 2));
        Assert.True(TreasureChestService.Instance.AdsCardTotalWeight > 0);
        Assert.NotEmpty(CharacterService.Instance.CharacterConfigDict);
        Assert.NotEmpty(GoodsService.Instance.goodsConfigDict);
        Assert.NotEmpty(HonorService.Instance.HonorConfigDict);
        Assert.Equal(5, LimitTimeRewardService.Instance.limitTimeRewardConfigDict.Count);
        Assert.NotEmpty(TryService.Instance.tryConfigDict);
        Assert.NotEmpty(MissionService.Instance.MissionConfigDict);
        Assert.Equal(18, GuideService.Instance.guideDescList.Count);
    }

    /// <summary>
    /// Each row names an asset, an edit to its loaded container and a piece of the expected
    /// message. The edits go by index and so depend on the order of the shipped rows: removing
    /// index 3 must hit level 5 of item 101, and index 29 the last of 30 player levels.
    /// </summary>
    public static TheoryData<string, Action<object>, string> Faults => new()
    {
        { "EquipmentConfig", c => ((EquipmentConfig_DataConfig)c).EquipmentLevelConfig_DefaultConfigList.RemoveAt(3), "no level cost for 101_5" },
        { "EquipmentConfig", c => Swap(((EquipmentConfig_DataConfig)c).EquipmentConfig_DefaultConfigList, 0, 1), "ids must run from 101 to 124" },
        { "EquipmentConfig", c => ((EquipmentConfig_DataConfig)c).EquipSpecialConfig_DefaultConfigList.RemoveAt(0), "carries a special buff without a buff row" },
        { "GoodsConfig", c => ((GoodsConfig_DataConfig)c).GoodsConfig_DefaultConfigList.Add(new GoodsConfig_DefaultConfig { id = 1 }), "key '1' appears more than once" },
        { "TreasureChestConfig", c => SetChest((TreasureChestConfig_DataConfig)c, 2), "SSR: SRLow 1 cannot be split in two" },
        { "SignConfig", c => SetSign((SignConfig_DataConfig)c), "day 3 rewards 'equip' 999" },
        { "PlayerConfig", c => ((PlayerConfig_DataConfig)c).PlayerLevelConfig_DefaultConfigList.RemoveAt(29), "ids must run from 1 to 30" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_checks_name_each_kind_of_fault(string asset, Action<object> spoil, string problem)
    {
        var problems = ConfigValidator.Validate((path, type) =>
        {
            var container = FromBundles(path, type);
            // The container is edited in place before the validator sees it, and the other assets
            // pass through unchanged, so the reported problem stems from this one edit.
            if (container is not null && path == ConfigAsset.PathOf(asset))
                spoil(container);
            return container;
        });

        // Contains is used because one edit may cause further problems; a match must name both the
        // asset and the fault.
        Assert.Contains(problems, p => p.StartsWith(ConfigAsset.PathOf(asset)) && p.Contains(problem));
    }

    [Fact]
    public void A_missing_asset_is_a_fault()
    {
        var problems = ConfigValidator.Validate((path, type) => path.EndsWith("HonorConfig.asset") ? null : FromBundles(path, type));
        // Exact equality shows that withholding one asset yields one problem and does not disturb
        // the checks of the others.
        Assert.Equal(["Assets/Res/Data/AssetConfig/HonorConfig.asset: missing or not a HonorConfig_DataConfig."], problems);
    }

    [Fact]
    public void Every_sound_and_music_id_plays_a_clip_of_its_stated_length()
    {
        var template = ResourceManager.Instance.LoadResource<Template>(AudioManager.ContainerPath);
        Assert.NotNull(template);
        var toolkit = template.Root.GetComponent<AudioToolkit>()!;
        // The enum names double as toolkit ids. Sounds are expected not to loop and music to loop,
        // each in its own category.
        var ids = Enum.GetNames<SoundName>().Select(n => (n, AudioManager.SoundCategory, false))
            .Concat(Enum.GetNames<MusicName>().Select(n => (n, AudioManager.MusicCategory, true)));
        foreach (var (id, category, loop) in ids)
        {
            Assert.True(toolkit.TryGetItem(id, out var item), id);
            Assert.Equal((category, loop), (item.Category, item.Loop));
            var clipRef = Assert.Single(item.Clips);
            var bytes = ((TextAsset)FromBundles(clipRef.Path, typeof(TextAsset))!).Bytes;
            Assert.True(AudioClip.TryLoad(bytes, clipRef.Path, out var clip, out var error), error);
            // The length stated in the container must agree with the decoded clip to three
            // decimals, so replacing a clip means updating its stated length too.
            Assert.Equal(clip.Length, clipRef.Length, 3);
            Assert.InRange(clip.Length, 0.03f, 2.5f);
        }
        Assert.NotNull(template.Root.GetComponent<AudioManager>());
    }

    /// <summary>
    /// The right-hand tuple is read in full before either slot is written, so no temporary is
    /// needed.
    /// </summary>
    private static void Swap<T>(List<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);

    private static void SetChest(TreasureChestConfig_DataConfig config, int index)
    {
        // The row is written back because, for a value type, the indexer hands out a copy and the
        // edit would otherwise be lost. An SRLow of 1 cannot give two items at least one fragment
        // each.
        var row = config.TreasureChestConfig_DefaultConfigList[index];
        row.SRLow = 1;
        config.TreasureChestConfig_DefaultConfigList[index] = row;
    }

    private static void SetSign(SignConfig_DataConfig config)
    {
        var row = config.SignConfig_DefaultConfigList[2];
        // 999 lies outside the configured ids 101 to 124, so the reward points at equipment that
        // does not exist.
        row.rewardID = 999;
        config.SignConfig_DefaultConfigList[2] = row;
    }
}
