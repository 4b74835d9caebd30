/*
 * Checks when two parts of the home tutorial are due: opening a chest and upgrading an item. The
 * constructor loads a small equipment configuration and initialises the services, then each test
 * writes chests or items and a finish flag into the save and asks GuideService. The finish flag
 * overrides whatever the player holds.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;

namespace Game.Tests.Meta;

/// <summary>The open-chest and upgrade parts of the home tutorial over fake saves. Item 101 needs 5
/// fragments to reach level 2.</summary>
public class GuideInventoryTests : IDisposable
{
    /// <summary>
    /// The level and growth rows join item id and target level, so "101_2" describes the step from
    /// level 1 to 2.
    /// </summary>
    private const string Equipment = """
        {
          "EquipmentConfig_DefaultConfigList": [
            { "id": 101, "parentID": 1, "type": "Cap", "quality": "R", "level": 1, "maxLevel": 3 }
          ],
          "EquipmentLevelConfig_DefaultConfigList": [ { "id": "101_2", "needFrag": 5, "needCoin": 100 } ],
          "EquipGrowUpConfig_DefaultConfigList": [ { "id": "101_2", "value": 12, "truevalue": 0.12, "exp": 10 } ]
        }
        """;

    private readonly MetaStage _stage = new();

    public GuideInventoryTests()
    {
        // The bundles must be in place before Init, which reads the configuration through them.
        ResourceManager.Instance.Bundles = new FakeBundles((EquipmentService.configPath, Equipment));
        EquipmentService.Instance.Init();
        TreasureChestService.Instance.Init();
        GuideService.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;

    private static TreasureChestData Locked() => new() { isLock = true };
    private static TreasureChestData CountingDown() => new() { isLock = false, remainTime = 30 };
    private static TreasureChestData Openable() => new() { isLock = false, isCanOpen = true };

    /// <summary>
    /// The columns are chests, finished and due. One openable chest among locked ones is enough,
    /// while a chest that is unlocked but still counting down does not count.
    /// </summary>
    public static TheoryData<TreasureChestData[], bool, bool> Chests => new()
    {
        { [], false, false },
        { [Locked(), CountingDown()], false, false },
        { [Locked(), Openable()], false, true },
        { [Openable()], true, false },
    };

    [Theory]
    [MemberData(nameof(Chests))]
    public void The_open_chest_part_is_due_while_unfinished_and_a_chest_is_openable(TreasureChestData[] chests, bool finished, bool due)
    {
        Save.treasureChestList.AddRange(chests);
        Save.guideData.openChestFinish = finished;

        Assert.Equal(due, GuideService.Instance.CheckOpenChest());
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(5, true, false)]
    public void The_upgrade_part_is_due_while_unfinished_and_an_item_has_its_fragments(int fragments, bool finished, bool due)
    {
        // Four fragments are one short of the cost and five meet it exactly. The row also asks for
        // 100 coins, but the test sets none and the part is still due.
        Save.equipmentDict[101] = new EquipmentData { id = 101, parentID = 1, type = "Cap", level = 1, maxLevel = 3, fragmentCount = fragments };
        Save.guideData.upgradeEquipFinish = finished;

        Assert.Equal(due, GuideService.Instance.CheckLevelUpEquip());
    }
}
