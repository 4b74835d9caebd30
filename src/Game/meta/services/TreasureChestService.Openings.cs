using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>Opening chests: the reward list is pairs [equipment id, fragments] with the coin pair [0, coins]
/// last. Nothing here credits the rewards; the scripts do.</summary>
public sealed partial class TreasureChestService
{
    public const string OpenLog = "开箱";
    public const string QualityLog = "宝箱品质: ";
    public const string ResultLog = "result: ";
    public const string WrongQuality = " is Wrong!";

    /// <summary>The repeating sequence of match-reward chests; held in memory only, so it restarts every run.</summary>
    public static readonly IReadOnlyList<string> RulerSequence = ["R", "R", "R", "SR", "R", "R", "R", "SSSR"];

    /// <summary>From this many matches in a day on, the match reward is always an R chest.</summary>
    public const int DailyMatchesForPlainChest = 15;

    public List<string> rulerList = [.. RulerSequence];

    /// <summary>Null, and nothing changed, for a chest that is not openable or whose quality has no row.</summary>
    public List<List<int>>? OpenTreasureChest(TreasureChestData data)
    {
        if (!data.isCanOpen)
            return null;
        Log.Info(OpenLog);
        var rewards = OpeneChest(data.quality);
        if (rewards is null)
            return null;
        Slots.Remove(data);
        return rewards;
    }

    public List<List<int>>? OpeneChest(ChestQuality quality)
    {
        if (!TryGetRow(quality, out var row))
            return null;
        AudioManager.Instance?.PlaySound(SoundName.Open_Box, true);
        Log.Info(QualityLog + quality);
        var rewards = quality switch
        {
            ChestQuality.R when playerDataParam.openChestCount < 2 => OpenFirstR(),
            ChestQuality.R => OpenR(row),
            ChestQuality.SR => OpenSR(row),
            ChestQuality.SSR => OpenSSR(row),
            _ => OpenSSSR(row),
        };
        rewards.Add([0, SharedRandom.Range(row.CoinLow, row.CoinHigh + 1)]);
        Log.Info(ResultLog + rewards.Count.ToString(CultureInfo.InvariantCulture));
        return rewards;
    }

    public List<List<int>>? OpenTreasureChestByQuality(string quality)
    {
        if (TryParseQuality(quality, out var value))
            return OpenTreasureChestByQuality(value);
        Log.Error(quality + WrongQuality);
        return null;
    }

    public List<List<int>>? OpenTreasureChestByQuality(ChestQuality quality) => OpeneChest(quality);

    /// <summary>The quality name of the chest won after a match.</summary>
    public string GetResultChest()
    {
        if (playerDataParam.PlayGameCountToday >= DailyMatchesForPlainChest)
            return nameof(ChestQuality.R);
        var fixedQuality = OtherConfigService.Instance.GetChestByPlayGameCount(playerDataParam.PlayGameCount);
        if (!string.IsNullOrEmpty(fixedQuality))
            return fixedQuality;
        if (rulerList.Count == 0)
            rulerList.AddRange(RulerSequence);
        var next = rulerList[0];
        rulerList.RemoveAt(0);
        return next;
    }

    /// <summary>Splits a total in two parts of at least 1 each, neither above three quarters. A total below 2
    /// has no such split: refused with an error, the whole total in <paramref name="num1"/>.</summary>
    public void GetNumBalance(int total, out int num1, out int num2)
    {
        if (total < 2)
        {
            Log.Error($"GetNumBalance: a total of {total.ToString(CultureInfo.InvariantCulture)} cannot be split in two.");
            num1 = total;
            num2 = 0;
            return;
        }
        int a;
        do
            a = SharedRandom.Range(1, total);
        while (Math.Abs(a - (total - a)) > total / 2);
        num1 = a;
        num2 = total - a;
    }

    // The first opening gives one fragment of every item of a random R suit, the second three of its cap.
    private List<List<int>> OpenFirstR()
    {
        var player = playerDataParam;
        var equipment = EquipmentService.Instance;
        var suits = equipment.EquipParent_RFromChestDict;
        var rewards = new List<List<int>>();
        player.openChestCount += 1;
        if (player.openChestCount == 1)
        {
            var keys = suits.Keys.ToList();
            if (keys.Count > 0)
                player.firstEquipParentID = keys[SharedRandom.Range(0, keys.Count)];
            foreach (var id in SuitItems(suits, player.firstEquipParentID))
                rewards.Add([id, 1]);
        }
        else
        {
            foreach (var id in SuitItems(suits, player.firstEquipParentID))
                if (equipment.GetEquipConfig(id).type == EquipmentService.Cap)
                    rewards.Add([id, 3]);
        }
        return rewards;
    }

    private List<List<int>> OpenR(TreasureChestConfig_DefaultConfig row)
    {
        var rewards = new List<List<int>>();
        AddPlainR(rewards, row);
        AddExtra(rewards, row, EquipmentQuality.SR);
        return rewards;
    }

    private List<List<int>> OpenSR(TreasureChestConfig_DefaultConfig row)
    {
        var equipment = EquipmentService.Instance;
        var rewards = new List<List<int>>();
        AddPlainR(rewards, row);
        var missing = equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SR);
        equipment.GetRandomEquip(EquipmentQuality.SR, 1, out var id);
        AddPair(rewards, id, missing ? 1 : SharedRandom.Range(0, 10) >= 5 ? 2 : 3);
        AddExtra(rewards, row, EquipmentQuality.SSR);
        return rewards;
    }

    private List<List<int>> OpenSSR(TreasureChestConfig_DefaultConfig row)
    {
        var equipment = EquipmentService.Instance;
        var rewards = new List<List<int>>();
        AddTwo(rewards, EquipmentQuality.R, row.Rlow);
        var srTotal = equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SR)
            ? row.SRLow
            : SharedRandom.Range(0, 10) < 5 ? SharedRandom.Range(17, 23) : SharedRandom.Range(10, 17);
        AddTwo(rewards, EquipmentQuality.SR, srTotal);
        return rewards;
    }

    private List<List<int>> OpenSSSR(TreasureChestConfig_DefaultConfig row)
    {
        var equipment = EquipmentService.Instance;
        var rewards = new List<List<int>>();
        equipment.GetRandomEquip(EquipmentQuality.R, 1, out var rId);
        AddPair(rewards, rId, row.Rlow);
        var srTotal = equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SR)
            ? row.SRLow
            : SharedRandom.Range(0, 10) < 3 ? SharedRandom.Range(8, 11) : SharedRandom.Range(6, 8);
        AddTwo(rewards, EquipmentQuality.SR, srTotal);
        var missing = equipment.CheckIsExistAnyEquipNotHave(EquipmentQuality.SSR);
        equipment.GetRandomEquip(EquipmentQuality.SSR, 1, out var ssrId);
        AddPair(rewards, ssrId, missing ? 1 : SharedRandom.Range(0, 10) >= 5 ? 2 : 3);
        return rewards;
    }

    // Two R items while some R item is missing, otherwise two or one with equal chance; they share Rlow.
    private void AddPlainR(List<List<int>> rewards, TreasureChestConfig_DefaultConfig row)
    {
        var num = EquipmentService.Instance.CheckIsExistAnyEquipNotHave(EquipmentQuality.R) || SharedRandom.Range(0, 2) == 0 ? 2 : 1;
        AddItems(rewards, EquipmentQuality.R, num, row.Rlow);
    }

    private void AddTwo(List<List<int>> rewards, EquipmentQuality quality, int total) => AddItems(rewards, quality, 2, total);

    // Two drawn items split the total, the first drawn with the first part; one drawn item takes it all.
    private void AddItems(List<List<int>> rewards, EquipmentQuality quality, int num, int total)
    {
        EquipmentService.Instance.GetRandomEquip(quality, num, out var id1, out var id2);
        if (id2 == -1)
        {
            AddPair(rewards, id1, total);
            return;
        }
        GetNumBalance(total, out var num1, out var num2);
        AddPair(rewards, id1, num1);
        AddPair(rewards, id2, num2);
    }

    private static void AddExtra(List<List<int>> rewards, TreasureChestConfig_DefaultConfig row, EquipmentQuality quality)
    {
        if (row.ExtraProbability <= 0f || SharedRandom.Value >= row.ExtraProbability)
            return;
        EquipmentService.Instance.GetRandomEquip(quality, 1, out var id);
        AddPair(rewards, id, 1);
    }

    // No pair for an id that was not drawn (an empty pool) or for no fragments (a refused split).
    private static void AddPair(List<List<int>> rewards, int id, int count)
    {
        if (id > 0 && count > 0)
            rewards.Add([id, count]);
    }

    private static List<int> SuitItems(Dictionary<int, List<int>> suits, int suit) =>
        suits.TryGetValue(suit, out var ids) ? ids : [];
}
