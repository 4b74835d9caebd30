using Engine.Core;

namespace Game.Meta;

// The owned characters and the chosen one's attributes. The save record is taken on first use.
public sealed partial class CharacterService
{
    public const string NoSuchCharacter = "不存在这个角色----";
    public const string CharacterNotOwned = "还未拥有该角色";
    public const string CharacterOwned = "已经拥有该角色----";
    public const int FirstCharacterId = 1;

    private PlayerDataParam? _playerData;

    private PlayerDataParam Data => _playerData ??= PlayerData.Instance.playerData;

    public bool CheckExist(int id)
    {
        if (CharacterConfigDict.ContainsKey(id))
            return true;
        Log.Error(NoSuchCharacter + id);
        return false;
    }

    public bool CheckHave(int id) => Data.characterDict.ContainsKey(id);

    /// <summary>Adds a configured character not yet owned, marked new, with the row's base attributes.</summary>
    public void GetCharacter(int id)
    {
        if (!CheckExist(id))
            return;
        if (CheckHave(id))
        {
            Log.Error(CharacterOwned + id);
            return;
        }
        var row = CharacterConfigDict[id];
        Data.characterDict[id] = new CharacterData
        {
            id = id,
            isNew = true,
            strength = row.strength,
            hp = row.hp,
            speed = row.speed,
        };
    }

    public void EquipCharacter(int id)
    {
        if (!CheckExist(id))
            return;
        if (!CheckHave(id))
        {
            Log.Error(CharacterNotOwned);
            return;
        }
        Data.selectedcharacter = id;
    }

    /// <summary>The row of the id; an unconfigured id is logged and gives the all-zero row.</summary>
    public CharacterConfig_DefaultConfig GetCharacterConfig(int id)
    {
        if (CharacterConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchCharacter + id);
        return default;
    }

    /// <summary>Adds a worn item's bonuses to the chosen character; items below level 1 add nothing.</summary>
    public void AddAbility(EquipmentData data) => ApplyEquipment(data, 1);

    /// <summary>Takes a removed item's bonuses off the chosen character; items below level 1 take nothing.</summary>
    public void ReduceAbility(EquipmentData data) => ApplyEquipment(data, -1);

    /// <summary>Records points spent on one attribute of the chosen character. The caller deducts them
    /// from <c>RemainSP</c>.</summary>
    public void UseSP(CharaAbility type, int num)
    {
        if (!TryGetChosen(out var character))
            return;
        switch (type)
        {
            case CharaAbility.Strength:
                character.ex_strength += num;
                break;
            case CharaAbility.Hp:
                character.ex_hp += num;
                break;
            case CharaAbility.Speed:
                character.ex_speed += num;
                break;
        }
    }

    /// <summary>Gives back every point earned: all owned characters lose their spent points.</summary>
    public void ResetSP()
    {
        Data.RemainSP = Data.TotalSP;
        foreach (var character in Data.characterDict.Values)
        {
            character.ex_strength = 0;
            character.ex_hp = 0;
            character.ex_speed = 0;
        }
    }

    private void GrantFirstCharacter()
    {
        if (Data.selectedcharacter != -1 || !CharacterConfigDict.ContainsKey(FirstCharacterId) || CheckHave(FirstCharacterId))
            return;
        GetCharacter(FirstCharacterId);
        EquipCharacter(FirstCharacterId);
    }

    private void ApplyEquipment(EquipmentData data, int sign)
    {
        if (data.level < 1 || !TryGetChosen(out var character))
            return;
        character.strength += sign * data.strength;
        character.hp += sign * data.hp;
        character.speed += sign * data.speed;
    }

    // With no character chosen (or the chosen one not owned) attribute changes have nowhere to go.
    private bool TryGetChosen(out CharacterData character) =>
        Data.characterDict.TryGetValue(Data.selectedcharacter, out character!);
}
