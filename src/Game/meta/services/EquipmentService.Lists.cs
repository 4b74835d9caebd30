namespace Game.Meta;

/// <summary>The lists of the equipment pages, one slot type at a time.</summary>
public sealed partial class EquipmentService
{
    public List<EquipmentData> GetAllHave(string type) => EquipSortHave([.. Owned.Values.Where(e => e.type == type)]);
    public List<EquipmentData> GetAllHaveCap() => GetAllHave(Cap);
    public List<EquipmentData> GetAllHaveCloth() => GetAllHave(Cloth);
    public List<EquipmentData> GetAllHaveShose() => GetAllHave(Shose);

    public List<EquipmentConfig_DefaultConfig> GetAllNotHave(string type) =>
        EquipSortNotHave([.. EquipmentConfigList.Where(r => r.type == type && !Owned.ContainsKey(r.id))]);
    public List<EquipmentConfig_DefaultConfig> GetAllNotHaveCap() => GetAllNotHave(Cap);
    public List<EquipmentConfig_DefaultConfig> GetAllNotHaveCloth() => GetAllNotHave(Cloth);
    public List<EquipmentConfig_DefaultConfig> GetAllNotHaveShose() => GetAllNotHave(Shose);

    /// <summary>The worn item first; then, sorted by the attribute of the first of them, the upgradable items
    /// (highest level first) followed by the rest.</summary>
    public List<EquipmentData> EquipSortHave(List<EquipmentData> list)
    {
        if (list.Count == 0)
            return list;
        var worn = list.LastOrDefault(e => e.isEquiped);
        var rest = list.Where(e => e != worn).ToList();
        var upgradable = rest.Where(e => CheckEquipIsCanLevelUp(e.id)).OrderByDescending(e => e.level).ToList();
        var result = upgradable.Concat(rest.Where(e => !upgradable.Contains(e))).ToList();
        if (result.Count > 1)
        {
            var first = result[0];
            if (first.strength > 0)
                result = [.. result.OrderByDescending(e => e.strength)];
            else if (first.speed > 0)
                result = [.. result.OrderByDescending(e => e.speed)];
            else if (first.hp > 0)
                result = [.. result.OrderByDescending(e => e.hp)];
        }
        if (worn is not null)
            result.Insert(0, worn);
        return result;
    }

    /// <summary>Sorted by the first row's attribute, highest first; configuration order when it has none.</summary>
    public List<EquipmentConfig_DefaultConfig> EquipSortNotHave(List<EquipmentConfig_DefaultConfig> list)
    {
        if (list.Count <= 1)
            return list;
        var first = list[0];
        if (first.strength >= 1)
            return [.. list.OrderByDescending(r => r.strength)];
        if (first.speed >= 1)
            return [.. list.OrderByDescending(r => r.speed)];
        if (first.hp >= 1)
            return [.. list.OrderByDescending(r => r.hp)];
        return list;
    }
}
