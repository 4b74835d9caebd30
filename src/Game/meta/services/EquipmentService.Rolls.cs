using Engine.Core;

namespace Game.Meta;

/// <summary>The ids drawn when a chest is opened, from the drop pool of one quality. Owned items at their
/// maximum level weigh 1, every other pool item 10.</summary>
public sealed partial class EquipmentService
{
    public const string NoSuchQuality = "不存在这个品质的装备";
    public const int OpenWeight = 10;
    public const int MaxedWeight = 1;

    public bool CheckIsExistAnyEquipNotHave(EquipmentQuality quality)
    {
        if (!TryGetPool(quality, out var pool))
            return false;
        return pool.Exists(id => !Owned.ContainsKey(id));
    }

    public List<int> GetNotHaveEquip(EquipmentQuality quality) =>
        TryGetPool(quality, out var pool) ? pool.FindAll(id => !Owned.ContainsKey(id)) : [];

    public void GetRandomEquip(EquipmentQuality quality, int num, out int id) => GetRandomEquip(quality, num, out id, out _);

    /// <summary>One id (<paramref name="num"/> 1) or two different ids (2); an id not drawn is -1.</summary>
    public void GetRandomEquip(EquipmentQuality quality, int num, out int id1, out int id2)
    {
        id1 = id2 = -1;
        TryGetPool(quality, out var pool);
        var weights = new OrderedDictionary<int, int>();
        var total = 0;
        foreach (var id in pool)
        {
            total += Owned.TryGetValue(id, out var item) && item.level >= item.maxLevel ? MaxedWeight : OpenWeight;
            weights.TryAdd(id, total);
        }
        var notHave = pool.FindAll(id => !Owned.ContainsKey(id));

        if (num == 1)
        {
            // Three times in ten the draw goes by weight even while something is still missing.
            id1 = notHave.Count > 0 && SharedRandom.Range(0, 10) >= 3 ? PickUniform(notHave) : RandomByWeight(weights, total);
        }
        else if (num == 2)
        {
            id1 = notHave.Count > 0 ? PickUniform(notHave) : RandomByWeight(weights, total);
            var first = id1;
            if (weights.Keys.Any(id => id != first))
            {
                do
                    id2 = RandomByWeight(weights, total);
                while (id2 == id1);
            }
        }
    }

    /// <summary>The first id, in the order entered, whose running total exceeds a draw in [0, weight); -1 when none does.</summary>
    public int RandomByWeight(IDictionary<int, int> weights, int weight)
    {
        var r = SharedRandom.Range(0, weight);
        foreach (var (id, runningTotal) in weights)
            if (runningTotal > r)
                return id;
        return -1;
    }

    private bool TryGetPool(EquipmentQuality quality, out List<int> pool)
    {
        if (qualityEquipFromChestDict.TryGetValue(quality.ToString(), out pool!))
            return true;
        Log.Error(NoSuchQuality);
        pool = [];
        return false;
    }

    private static int PickUniform(List<int> ids) => ids[SharedRandom.Range(0, ids.Count)];
}
