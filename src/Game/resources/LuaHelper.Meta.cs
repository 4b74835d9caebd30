using Engine.Core;
using Game.Core;
using Game.Meta;

namespace Game.Resources;

// Chests, skill purchases and the item analytics for the scripts.
public sealed partial class LuaHelper
{
    /// <summary>Adds a chest of a random quality: R, SR or SSSR with equal chance.</summary>
    public void GetRandomTreasureChest() =>
        TreasureChestService.Instance.GetTreasureChest(DrawQuality(ChestQuality.SSSR));

    /// <summary>Adds a chest that opens at once: R, SR or SSR with equal chance.</summary>
    public void GetCanOpenTreasureChest() =>
        TreasureChestService.Instance.GetCanOpenTreasureChest(DrawQuality(ChestQuality.SSR));

    /// <summary>The rolled rewards, passed back unchanged.</summary>
    public List<List<int>>? OpenTreasureChest(TreasureChestData data) => TreasureChestService.Instance.OpenTreasureChest(data);

    public void UnlockTreasureChest(TreasureChestData data) => TreasureChestService.Instance.UnlockTreasureChest(data);

    private static ChestQuality DrawQuality(ChestQuality third) => SharedRandom.Range(1, 4) switch
    {
        1 => ChestQuality.R,
        2 => ChestQuality.SR,
        _ => third,
    };

    /// <summary>Buys a configured skill not yet owned for its coin price; a price under 1 is not for sale.</summary>
    public void GetSkillByCoin(int id)
    {
        if (!TryGetBuyableSkill(id, out var row))
            return;
        var data = PlayerData.Instance;
        var price = row.needCoin;
        if (price < 1 || data.CurCoins < price)
            return;
        data.CurCoins -= price;
        SkillService.Instance.GetSkill(id);
    }

    /// <summary>Grants a configured skill not yet owned once enough adverts have been watched in all;
    /// the running count is not spent.</summary>
    public void GetSkillByAds(int id)
    {
        if (!TryGetBuyableSkill(id, out var row))
            return;
        if (row.needAds >= 1 && PlayerData.Instance.CurWatchAdsCount >= row.needAds)
            SkillService.Instance.GetSkill(id);
    }

    private static bool TryGetBuyableSkill(int id, out SkillConfig_DefaultConfig row)
    {
        row = default;
        var skills = SkillService.Instance;
        return skills.CheckExist(id) && !skills.CheckHave(id) && skills.SkillConfigDict.TryGetValue(id, out row);
    }

    /// <summary>Item type 1 is equipment (left: its fragments), 0 goods (left: the chests held); any other
    /// type is sent with an empty name and 0 left.</summary>
    public void SendItemEvent(int itemtype, int itemid, int addOrReduce, int ichange, string reason)
    {
        var (name, left) = itemtype switch
        {
            1 => (EquipmentService.Instance.GetEquipConfig(itemid).name, EquipmentService.Instance.GetEquipmentFrag(itemid)),
            0 => (GoodsService.Instance.GetGoodsConfig(itemid).name, TreasureChestService.Instance.GetTreasureChestCount()),
            _ => ("", 0),
        };
        CollectInfoEvent.SendEvent(EventType.brelna_game_itemflow,
            "itemtype", Text(itemtype), "itemid", Text(itemid), "itemname", name ?? "", "addorreduce", Text(addOrReduce),
            "ichange", Text(ichange), "itemleft", Text(left), "reason", reason);
    }
}
