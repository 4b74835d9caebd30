using Engine.Core;

namespace Game.Meta;

/// <summary>One worn item per slot; a worn item's attribute value is part of the player's matching sum.</summary>
public sealed partial class EquipmentService
{
    public const string NotWorn = "未穿戴该装备    ";

    private enum Bonus
    {
        Strength,
        Hp,
        Speed,
    }

    private Dictionary<string, int> Worn => playerDataParam.usedEquipDict;

    /// <summary>Takes off what the slot holds (wearing the worn item again therefore leaves the sums as they were).</summary>
    public void UseEquip(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
            return;
        var slot = item.type ?? "";
        if (Worn.TryGetValue(slot, out var wornId))
        {
            if (Owned.TryGetValue(wornId, out var worn))
                worn.isEquiped = false;
            UnUseEquip(wornId);
        }
        item.isEquiped = true;
        Worn[slot] = id;
        AddOrReduceAttribute(id, true);
    }

    /// <summary>Acts only on the item recorded as worn in its slot.</summary>
    public void UnUseEquip(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
            return;
        var slot = item.type ?? "";
        if (!Worn.TryGetValue(slot, out var wornId) || wornId != id)
            return;
        AddOrReduceAttribute(id, false);
        item.isEquiped = false;
        Worn.Remove(slot);
    }

    public void AddOrReduceAttribute(int id, bool isAdd)
    {
        if (!Owned.TryGetValue(id, out var item))
            return;
        var attribute = AttributeOf(item);
        var value = GetAttribute(item, attribute);
        AddToSum(attribute, isAdd ? value : -value);
    }

    public bool CheckEquipTypeIsUsed(string type) => Worn.ContainsKey(type);

    public int GetUsedEquipID(string type)
    {
        if (Worn.TryGetValue(type, out var id))
            return id;
        Log.Info(NotWorn + type);
        return 0;
    }

    /// <summary>The match-time bonus of the slot's worn item at its current level; 0 when nothing is worn.</summary>
    public float GetTrueAttrValue(string type)
    {
        if (!Worn.TryGetValue(type, out var id))
        {
            Log.Error(NotWorn + type);
            return 0f;
        }
        var level = Owned.TryGetValue(id, out var item) ? item.level : 0;
        return TryLevelValue(TrueAttrValueDict, id, level, out var value) ? value : 0f;
    }

    public List<int> GetWearSpecialBuff() =>
        [.. Worn.Values.Where(id => EquipmentConfigDict.TryGetValue(id, out var row) && row.isSpecial)];

    /// <summary>The item's bonus sum minus that of the item worn in its slot (nothing worn counts 0); 0 for an item not owned.</summary>
    public int GetDvalueBetweenUsedAndPreview(int id)
    {
        if (!Owned.TryGetValue(id, out var item))
            return 0;
        var wornSum = Worn.TryGetValue(item.type ?? "", out var wornId) && Owned.TryGetValue(wornId, out var worn) ? BonusSum(worn) : 0;
        return BonusSum(item) - wornSum;
    }

    public int GetDvalueBetweenWillUseAndHaveUsed(int id, bool isUse)
    {
        if (!Owned.TryGetValue(id, out var item))
            return 0;
        return isUse ? GetDvalueBetweenUsedAndPreview(id) : -BonusSum(item);
    }

    private static int BonusSum(EquipmentData item) => item.strength + item.hp + item.speed;

    // The first positive of strength and hp; speed when neither is.
    private static Bonus AttributeOf(EquipmentData item) =>
        item.strength > 0 ? Bonus.Strength : item.hp > 0 ? Bonus.Hp : Bonus.Speed;

    private static int GetAttribute(EquipmentData item, Bonus attribute) => attribute switch
    {
        Bonus.Strength => item.strength,
        Bonus.Hp => item.hp,
        _ => item.speed,
    };

    private static void SetAttribute(EquipmentData item, Bonus attribute, int value)
    {
        switch (attribute)
        {
            case Bonus.Strength: item.strength = value; break;
            case Bonus.Hp: item.hp = value; break;
            default: item.speed = value; break;
        }
    }

    private void AddToSum(Bonus attribute, int change)
    {
        var player = playerDataParam;
        switch (attribute)
        {
            case Bonus.Strength: player.Strength += change; break;
            case Bonus.Hp: player.Hp += change; break;
            default: player.Speed += change; break;
        }
    }
}
