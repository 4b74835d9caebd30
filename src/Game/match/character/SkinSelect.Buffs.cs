using Engine.Core;
using Game.Meta;

namespace Game.Match.Character;

/// <summary>The worn equipment's special buffs: factors asked for during play, each qualifying row rolled
/// anew at every query. A computer player gets the neutral answers.</summary>
public sealed partial class SkinSelect
{
    public enum EquipBuffType
    {
        Attack_AddHarm = 0,
        Attack_Resume = 1,
        Attack_AddSpeed_Time = 2,
        Attack_RrfreshSkill = 3,
        Skill_Resume = 4,
        Skill_AddSpeed_Time = 5,
        Lose_AddHarm = 6,
        Lose_ReduceHarm = 7,
        Lose_AddSpeed = 8,
    }

    private bool IsAi => (player ?? Parent())?.isAi ?? false;

    /// <summary>A hit by this character landed: may start the hit speed buff.</summary>
    public void SetAttackEvent()
    {
        if (!IsAi)
            attackAddSpeedTime = TimedBuff(EquipBuffType.Attack_AddSpeed_Time, attackAddSpeedTime);
    }

    /// <summary>A skill was used: may start the skill speed buff.</summary>
    public void SetSkillEvent()
    {
        if (!IsAi)
            skillAddSpeedTime = TimedBuff(EquipBuffType.Skill_AddSpeed_Time, skillAddSpeedTime);
    }

    /// <summary>Factor of the damage this character deals.</summary>
    public float GetAddHarm()
    {
        var factor = 1f;
        foreach (var row in Rows())
            if ((Is(row, EquipBuffType.Attack_AddHarm) || (scoreLose && Is(row, EquipBuffType.Lose_AddHarm))) && Roll(row))
                factor += row.attributeChange;
        return factor;
    }

    /// <summary>Factor of the timed and losing-side speed buffs.</summary>
    public float GetAddSpeed()
    {
        var factor = 1f;
        foreach (var row in Rows())
        {
            if (Is(row, EquipBuffType.Attack_AddSpeed_Time) && attackAddSpeedTime > 0f)
                factor += row.attributeChange;
            else if (Is(row, EquipBuffType.Skill_AddSpeed_Time) && skillAddSpeedTime > 0f)
                factor += row.attributeChange;
            else if (Is(row, EquipBuffType.Lose_AddSpeed) && scoreLose)
                factor += row.attributeChange;
        }
        return factor;
    }

    /// <summary>Factor of the damage this character takes.</summary>
    public float GetReduceHarm()
    {
        var factor = 1f;
        foreach (var row in Rows())
            if (scoreLose && Is(row, EquipBuffType.Lose_ReduceHarm) && Roll(row))
                factor -= row.attributeChange;
        return factor;
    }

    /// <summary>Share of full strength won back by a hit that lands.</summary>
    public float GetAttackResume() => Resume(EquipBuffType.Attack_Resume);

    /// <summary>Share of full strength won back by a skill.</summary>
    public float GetSkillResume() => Resume(EquipBuffType.Skill_Resume);

    /// <summary>A landed hit clears the skill's cool-down: true at the first successful row while behind.</summary>
    public bool GetRefreshSkill() =>
        scoreLose && Rows().Any(row => Is(row, EquipBuffType.Attack_RrfreshSkill) && Roll(row));

    private float Resume(EquipBuffType type)
    {
        var share = 0f;
        foreach (var row in Rows())
            if (Is(row, type) && Roll(row))
                share += row.attributeChange;
        return share;
    }

    private float TimedBuff(EquipBuffType type, float current)
    {
        foreach (var row in equipInfoList)
            if (Is(row, type) && Roll(row))
                current = row.buffTime;
        return current;
    }

    private IEnumerable<EquipSpecialConfig_DefaultConfig> Rows() => IsAi ? [] : equipInfoList;

    private static bool Is(EquipSpecialConfig_DefaultConfig row, EquipBuffType type) =>
        row.buffType == type.ToString();

    private static bool Roll(EquipSpecialConfig_DefaultConfig row) => SharedRandom.Range(0, 100) < row.triggerOdds;
}
