using Engine.Core;

namespace Game.Meta;

// The owned skills, the equipped one, unlocks by trophies and the marks on newly granted skills.
// The save record is taken on first use.
public sealed partial class SkillService
{
    public const string NoSuchConfig = "不存在这个配置===";
    public const string NoSuchSkill = "不存在这个技能----";
    public const string SkillOwned = "已经获得该技能";
    public const string SkillNotOwned = "还未拥有该技能";

    private PlayerDataParam? _playerData;

    private PlayerDataParam Data => _playerData ??= PlayerData.Instance.playerData;

    /// <summary>A new list of the rows shown to the player (<c>isShow</c> 1), in asset order.</summary>
    public List<SkillConfig_DefaultConfig> GetAllSkillConfig() => [.. SkillConfigList.Where(static r => r.isShow == 1)];

    /// <summary>The row of the id; an unconfigured id is logged and gives the all-zero row.</summary>
    public SkillConfig_DefaultConfig GetSkillConfig(int id)
    {
        if (SkillConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchConfig + id);
        return default;
    }

    public bool CheckExist(int id)
    {
        if (SkillConfigDict.ContainsKey(id))
            return true;
        Log.Error(NoSuchSkill + id);
        return false;
    }

    public bool CheckHave(int id) => Data.skillDict.ContainsKey(id);

    /// <summary>Grants a configured skill not yet owned, marked new.</summary>
    public void GetSkill(int id)
    {
        if (!CheckExist(id))
            return;
        if (CheckHave(id))
        {
            Log.Error(SkillOwned);
            return;
        }
        Data.skillDict[id] = new PlayerSkillData { id = id, isNew = true };
    }

    public bool GetIsNew(int id) => Data.skillDict.TryGetValue(id, out var skill) && skill.isNew;

    /// <summary>Sets the new mark of an owned skill; other ids are ignored.</summary>
    public void SetIsNew(int id, bool isNew)
    {
        if (Data.skillDict.TryGetValue(id, out var skill))
            skill.isNew = isNew;
    }

    /// <summary>Owned skills marked new that the player is shown (the home screen's red dot).</summary>
    public int GetNewCount() =>
        Data.skillDict.Values.Count(s => s.isNew && SkillConfigDict.TryGetValue(s.id, out var row) && row.isShow == 1);

    public int GetUseSkill() => Data.selectedSkill;

    public void EquipSkill(int id)
    {
        if (!CheckExist(id))
            return;
        if (!CheckHave(id))
        {
            Log.Error(SkillNotOwned);
            return;
        }
        Data.selectedSkill = id;
    }

    /// <summary>Grants, in asset order, every skill not yet owned whose trophy need the player has reached;
    /// true when at least one was granted.</summary>
    public bool CheckTrophyIsEnoughToUnlockSkill()
    {
        var granted = false;
        foreach (var row in SkillConfigList)
        {
            if (row.needTrophy > Data.Trophy || CheckHave(row.id))
                continue;
            GetSkill(row.id);
            granted = true;
        }
        return granted;
    }
}
