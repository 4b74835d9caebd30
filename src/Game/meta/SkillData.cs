using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>The six match skills' tuning (row id = skill id; times in seconds, ranges as written) and the
/// computer players' skill weights per difficulty.</summary>
public sealed class SkillData : ICSVData<SkillData>
{
    public const string FileName = "SkillData";
    public const int SkillCount = 6;

    public SkillData() => InitData(FileName);

    /// <summary>The human player's cool-down, counted from the moment of use.</summary>
    public float GetSkillCD(int id) => GetPropertyToFloat("SkillCD", id);

    public float GetAttackRange(int id) => GetPropertyToFloat("AttackRange", id);

    /// <summary>Duration of skills 1 and 5; lifetime of the water waves of skill 4.</summary>
    public float GetSkillTime(int id) => GetPropertyToFloat("SkillTime", id);

    /// <summary>Time between the pulses of skills 1 and 5.</summary>
    public float GetIntervalTime(int id) => GetPropertyToFloat("IntervalTime", id);

    public float GetAttackHit(int id) => GetPropertyToFloat("AttackHit", id);

    /// <summary>A skill id drawn by the weights of the computer player's level (2 Middle, 3 Difficult,
    /// 4 Expert); 0, no skill, for any other level or when every weight is 0.</summary>
    public int GetRandomSkill(int aiLevel)
    {
        // Other levels read a column that does not exist, whose cells are all 0.
        var column = aiLevel switch
        {
            2 => "MiddleGetWeight",
            3 => "HardGetWeight",
            4 => "ExpertGetWeight",
            _ => "",
        };
        Span<int> runningSums = stackalloc int[SkillCount];
        var sum = 0;
        for (var id = 1; id <= SkillCount; id++)
        {
            sum += GetPropertyToInt(column, id);
            runningSums[id - 1] = sum;
        }
        var r = SharedRandom.Range(0, sum);
        for (var id = 1; id <= SkillCount; id++)
            if (runningSums[id - 1] > r)
                return id;
        return 0;
    }
}
