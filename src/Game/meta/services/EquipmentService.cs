/*
 * Builds the equipment lookup tables by id, parent, quality and level that the rest of the class
 * reads, for instance when it works out a worn item's bonus. Init hands over to LoadConfig, which
 * swaps in the asset's four row lists and then fills the dictionaries with one pass per list. The
 * level and growth passes take equipment id and level out of the row id with TrySplitLevelId and
 * store each value through AddLevelValue. The dictionaries are added to and not cleared, so a
 * second load over the same rows would log each equipment row as a duplicate.
 */
using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>The equipment tables, loaded from "EquipmentConfig" when start-up calls <see cref="Init"/>.
/// An item id seen twice is logged and its later rows are ignored; the level-cost and growth tables are
/// keyed by equipment id, then level, and keep the first row of a pair.</summary>
public sealed partial class EquipmentService : Singleton<EquipmentService>
{
    public const string configPath = ConfigAsset.Folder + "EquipmentConfig.asset";
    public const string DuplicateId = "配置表装备ID重复";

    public List<EquipmentConfig_DefaultConfig> EquipmentConfigList = [];
    public List<EquipmentLevelConfig_DefaultConfig> EquipmentLevelConfigList = [];
    public List<EquipSpecialConfig_DefaultConfig> EquipSpecialConfigList = [];
    public List<EquipGrowUpConfig_DefaultConfig> EquipGrowUpConfigList = [];

    public Dictionary<int, EquipmentConfig_DefaultConfig> EquipmentConfigDict = [];
    public Dictionary<int, EquipSpecialConfig_DefaultConfig> EquipSpecialConfigDict = [];
    public Dictionary<int, Dictionary<int, int>> LevelUpNeedFragDict = [];
    public Dictionary<int, Dictionary<int, int>> LevelUpNeedCoinDict = [];
    public Dictionary<int, Dictionary<int, int>> AttrValueDict = [];
    /// <summary>
    /// Filled from the same growth rows as AttrValueDict, but with the fractional truevalue;
    /// GetTrueAttrValue reads this one.
    /// </summary>
    public Dictionary<int, Dictionary<int, float>> TrueAttrValueDict = [];
    public Dictionary<int, Dictionary<int, int>> expDict = [];
    public Dictionary<int, List<int>> EquipParentDict = [];
    public Dictionary<string, List<int>> qualityEquipDict = [];
    /// <summary>
    /// Narrowest of the indexes: parent id to the ids of rows that are both in the pool and of
    /// quality "R".
    /// </summary>
    public Dictionary<int, List<int>> EquipParent_RFromChestDict = [];
    public Dictionary<int, List<int>> EquipParentFromChestDict = [];
    public Dictionary<string, List<int>> qualityEquipFromChestDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        // When the asset does not load, lists and dictionaries keep what they held, which is empty
        // on a first call.
        if (!ConfigAsset.TryLoad<EquipmentConfig_DataConfig>(configPath, out var config))
            return;
        EquipmentConfigList = config.EquipmentConfig_DefaultConfigList;
        EquipGrowUpConfigList = config.EquipGrowUpConfig_DefaultConfigList;
        EquipmentLevelConfigList = config.EquipmentLevelConfig_DefaultConfigList;
        EquipSpecialConfigList = config.EquipSpecialConfig_DefaultConfigList;

        foreach (var row in EquipmentConfigList)
        {
            // Comes before the indexing below, so a repeated id cannot enter the parent and
            // quality lists twice.
            if (!EquipmentConfigDict.TryAdd(row.id, row))
            {
                Log.Error(DuplicateId);
                continue;
            }
            // A dictionary key cannot be null, so rows without a quality are grouped under the
            // empty text.
            var quality = row.quality ?? "";
            ConfigAsset.AddToList(EquipParentDict, row.parentID, row.id);
            ConfigAsset.AddToList(qualityEquipDict, quality, row.id);
            if (!row.isInPool)
                continue;
            ConfigAsset.AddToList(qualityEquipFromChestDict, quality, row.id);
            ConfigAsset.AddToList(EquipParentFromChestDict, row.parentID, row.id);
            if (quality == "R")
                ConfigAsset.AddToList(EquipParent_RFromChestDict, row.parentID, row.id);
        }

        // Level ids are not checked against EquipmentConfigDict. A row "101_2" with needFrag 20
        // gives LevelUpNeedFragDict[101][2] = 20 even if no equipment 101 exists.
        foreach (var row in EquipmentLevelConfigList)
            if (TrySplitLevelId(row.id, out var id, out var level))
            {
                AddLevelValue(LevelUpNeedFragDict, id, level, row.needFrag);
                AddLevelValue(LevelUpNeedCoinDict, id, level, row.needCoin);
            }
            else
                SkipMalformed(row.id);

        foreach (var row in EquipGrowUpConfigList)
            if (TrySplitLevelId(row.id, out var id, out var level))
            {
                AddLevelValue(AttrValueDict, id, level, row.value);
                AddLevelValue(TrueAttrValueDict, id, level, row.truevalue);
                AddLevelValue(expDict, id, level, row.exp);
            }
            else
                SkipMalformed(row.id);

        foreach (var row in EquipSpecialConfigList)
            ConfigAsset.AddFirst(EquipSpecialConfigDict, row.id, row);
    }

    /// <summary>"101_2": equipment 101, level 2. Anything else is not a level row.</summary>
    public static bool TrySplitLevelId(string? text, out int id, out int level)
    {
        // The outputs count only when the result is true: "101_x" returns false yet leaves id at
        // 101. NumberStyles.None admits digits alone, so "101_-2" and "101_ 2" fail, as do null,
        // "101_2_3" and numbers too large for int.
        id = level = 0;
        var parts = text?.Split('_');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out id)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level);
    }

    private static void SkipMalformed(string? levelId) =>
        Log.Warning($"{configPath}: level row '{levelId}' is not an equipment id and a level joined by '_'; it is skipped.");

    private static void AddLevelValue<T>(Dictionary<int, Dictionary<int, T>> table, int id, int level, T value)
    {
        if (!table.TryGetValue(id, out var levels))
            table[id] = levels = [];
        // Pairs are compared as numbers, so "101_02" after "101_2" is the same pair and its value
        // is dropped.
        levels.TryAdd(level, value);
    }
}
