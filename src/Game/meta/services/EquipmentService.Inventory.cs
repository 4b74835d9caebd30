using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>Owned items: fragments in and out, and the configuration rows behind them.</summary>
public sealed partial class EquipmentService
{
    public const string Cap = "Cap";
    public const string Cloth = "Cloth";
    public const string Shose = "Shose";
    public const string NoSuchEquipment = "不存在这个装备";
    public const string NotOwned = "你还没有这个装备====";
    public const string NoSuchId = "不存在这个id的装备： ";

    private PlayerDataParam? _playerDataParam;

    /// <summary>The save record, taken on first use and kept: the record object is never replaced during a run.</summary>
    public PlayerDataParam playerDataParam => _playerDataParam ??= PlayerData.Instance.playerData;

    private Dictionary<int, EquipmentData> Owned => playerDataParam.equipmentDict;

    public void AddEquipmentFrag(int id, int fragCount, string reason)
    {
        if (!EquipmentConfigDict.TryGetValue(id, out var row))
        {
            Log.Error(NoSuchEquipment);
            return;
        }
        if (Owned.TryGetValue(id, out var item))
            item.fragmentCount += fragCount;
        else
        {
            item = NewItem(row, row.level, fragCount);
            item.isNew = true;
            Owned.Add(id, item);
            CollectInfoEvent.SendEvent(EventType.brelna_game_unlock, "unlocktype", "装备", "unlockname", item.name ?? "");
        }
        SendItemFlow(item, true, fragCount, reason);
    }

    /// <summary>One fragment of every item of the suit, in row order; a suit without items does nothing.</summary>
    public void AddEquipmentSuit(int parentID, string reason)
    {
        if (!EquipParentDict.TryGetValue(parentID, out var ids))
            return;
        foreach (var id in ids)
            AddEquipmentFrag(id, 1, reason);
    }

    /// <summary>Takes fragments of an owned item; the count stops at zero, and the event reports what was taken.</summary>
    public void ReduceEquipmentFrag(int id, int fragCount, string reason)
    {
        if (!Owned.TryGetValue(id, out var item))
        {
            Log.Error(NotOwned + Text(id));
            return;
        }
        var taken = Math.Clamp(fragCount, 0, Math.Max(0, item.fragmentCount));
        item.fragmentCount -= taken;
        SendItemFlow(item, false, taken, reason);
    }

    public int GetEquipmentFrag(int id)
    {
        if (Owned.TryGetValue(id, out var item))
            return item.fragmentCount;
        Log.Error(NotOwned + Text(id));
        return 0;
    }

    public List<EquipmentData> GetAllHaveGotEquip() => [.. Owned.Values];

    /// <summary>Kept for the scripts that call it; there is nothing to do.</summary>
    public void GetAllNotHaveEquip() { }

    public EquipmentConfig_DefaultConfig GetEquipConfig(int id)
    {
        if (EquipmentConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchId + Text(id));
        return default;
    }

    public EquipSpecialConfig_DefaultConfig GetEquipSpecialBuff(int id) =>
        EquipSpecialConfigDict.TryGetValue(id, out var row) ? row : default;

    /// <summary>Developer shortcut: a configured item at a random level 1 to 9 with 5 to 19 fragments, once per id.</summary>
    public void TestAddEquipment(int id)
    {
        if (!EquipmentConfigDict.TryGetValue(id, out var row) || playerDataParam.tempEquipDataList.Exists(e => e.id == id))
            return;
        var level = SharedRandom.Range(1, 10);
        var item = NewItem(row, level, SharedRandom.Range(5, 20));
        playerDataParam.tempEquipDataList.Add(item);
        Owned.TryAdd(id, item);
    }

    private static EquipmentData NewItem(EquipmentConfig_DefaultConfig row, int level, int fragments) => new()
    {
        id = row.id,
        type = row.type,
        quality = row.quality,
        name = row.name,
        iconPath = row.iconPath,
        level = level,
        strength = row.strength,
        hp = row.hp,
        speed = row.speed,
        isSpecial = row.isSpecial,
        maxLevel = row.maxLevel,
        fragmentCount = fragments,
    };

    private static void SendItemFlow(EquipmentData item, bool isAdd, int change, string reason) =>
        CollectInfoEvent.SendEvent(EventType.brelna_game_itemflow,
            "itemtype", "1",
            "itemid", Text(item.id),
            "itemname", item.name ?? "",
            "addorreduce", isAdd ? "1" : "0",
            "ichange", Text(change),
            "itemleft", Text(item.fragmentCount),
            "reason", reason);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
