using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>Level costs, growth and the upgrade itself. Coins are not taken here: the caller pays
/// <see cref="GetUpgradeNeedCoin"/>.</summary>
public sealed partial class EquipmentService
{
    public const string MaxLevelReached = "已达到最大等级";
    public const string NoEquipmentData = "不存在这个装备数据";
    public const string NotObtained = "该装备未获得";
    public const string AlreadyTopLevel = "该装备已为最高级";
    public const string NotEnoughFragments = "碎片数量不够";
    public const string UpgradeReason = "升级装备";

    /// <summary>The red dots and the tutorial stop at this level whatever the item's own maximum.</summary>
    public const int RedPointLevelBound = 9;

    public void UpgradeEquipment(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
        {
            Log.Error(NoEquipmentData);
            return;
        }
        if (item.level == 0)
        {
            Log.Error(NotObtained);
            return;
        }
        if (item.level >= item.maxLevel)
        {
            Log.Error(AlreadyTopLevel);
            return;
        }
        var cost = GetUpgradeNeedFrament(id, item.level);
        if (cost == -1)
            return;
        if (item.fragmentCount < cost)
        {
            Log.Error(NotEnoughFragments);
            return;
        }
        // Growth and experience of the next level must both be there before anything changes.
        if (!TryLevelValue(AttrValueDict, id, item.level + 1, out var value) || !TryLevelValue(expDict, id, item.level + 1, out var exp))
            return;

        var old = BonusSum(item);
        SetAttribute(item, AttributeOf(item), value);
        if (item.isEquiped)
            AddToSum(AttributeOf(item), value - old);
        item.fragmentCount -= cost;
        item.level += 1;
        playerDataParam.Exp += exp;

        CollectInfoEvent.SendEvent(EventType.brelna_game_itemlevelup,
            "itemid", Text(id),
            "itemname", item.name ?? "",
            "uptype", "level",
            "isequip", item.isEquiped ? "0" : "1",
            "bef", Text(item.level - 1),
            "af", Text(item.level));
        SendItemFlow(item, false, cost, UpgradeReason);
    }

    public int GetUpgradeNeedFrament(int id, int nowLevel) => NextLevelValue(LevelUpNeedFragDict, id, nowLevel);

    public int GetUpgradeNeedCoin(int id, int nowLevel) => NextLevelValue(LevelUpNeedCoinDict, id, nowLevel);

    public int GetGrowUpValue(int id, int nowLevel) => NextLevelValue(AttrValueDict, id, nowLevel);

    public int GetExp(int id, int nowLevel) => TryLevelValue(expDict, id, nowLevel, out var exp) ? exp : 0;

    public int GetNextLevelGetExp(int id, int nowLevel) =>
        nowLevel < GetEquipConfig(id).maxLevel ? GetExp(id, nowLevel + 1) : -1;

    /// <summary>The red-dot test: enough fragments and below level 9; coins are not looked at.</summary>
    public bool CheckEquipIsCanLevelUp(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
            return false;
        _ = GetUpgradeNeedCoin(id, item.level);
        return item.fragmentCount >= GetUpgradeNeedFrament(id, item.level) && item.level < RedPointLevelBound;
    }

    /// <summary>The full test: coins, fragments and the item's own maximum level.</summary>
    public bool CheckEquipCanLevelUp(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
            return false;
        return playerDataParam.Coins >= GetUpgradeNeedCoin(id, item.level)
            && item.fragmentCount >= GetUpgradeNeedFrament(id, item.level)
            && item.level < item.maxLevel;
    }

    public bool CheckHaveAnyEquipCanLevelUp() => Owned.Keys.Any(CheckEquipIsCanLevelUp);

    public int GetCapRedPointCount() => RedPointCount(Cap);
    public int GetClothRedPointCount() => RedPointCount(Cloth);
    public int GetShoseRedPointCount() => RedPointCount(Shose);
    public int GetCharaRedPointCount() => RedPointCount(null);

    private int RedPointCount(string? type) =>
        Owned.Values.Count(e => (type is null || e.type == type) && CheckEquipIsCanLevelUp(e.id));

    // Value of level nowLevel + 1 for an owned item below its maximum; -1 otherwise.
    private int NextLevelValue(Dictionary<int, Dictionary<int, int>> table, int id, int nowLevel)
    {
        if (!Owned.TryGetValue(id, out var item) || nowLevel >= item.maxLevel)
        {
            Log.Info(MaxLevelReached);
            return -1;
        }
        return TryLevelValue(table, id, nowLevel + 1, out var value) ? value : -1;
    }

    // A missing level row is an error of the configuration: logged, and the caller treats the level as absent.
    private static bool TryLevelValue<T>(Dictionary<int, Dictionary<int, T>> table, int id, int level, out T value)
    {
        if (table.TryGetValue(id, out var levels) && levels.TryGetValue(level, out value!))
            return true;
        value = default!;
        Log.Error($"{configPath}: no level row {Text(id)}_{Text(level)}");
        return false;
    }
}
