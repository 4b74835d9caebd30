namespace Game.Core;

/// <summary>Computer-player tuning per difficulty; the row id is the level (1 Easy to 4 Expert).
/// Angles are degrees; ranges are distances as written (the skills square them).</summary>
public sealed class AILevelData : ICSVData<AILevelData>
{
    public const string FileName = "AILevelData";

    public AILevelData() => InitData(FileName);

    /// <summary>Largest random deviation of a shot aimed at the middle of the goal.</summary>
    public float GetMidleAngle(int level) => GetPropertyToFloat("MidleAngle", level);

    /// <summary>Largest random deviation of a shot aimed at a side of the goal.</summary>
    public float GetSideAngle(int level) => GetPropertyToFloat("SideAngle", level);

    /// <summary>Turn angle of a slide attack.</summary>
    public float GetSlideAngle(int level) => GetPropertyToFloat("SlideAngle", level);

    public float GetDaTouRange(int level) => GetPropertyToFloat("DaTouRange", level);
    public float GetBianDaAngle(int level) => GetPropertyToFloat("BianDaAngle", level);
    public float GetHaoZiAngle(int level) => GetPropertyToFloat("HaoZiAngle", level);
    public float GetQiFeiAngle(int level) => GetPropertyToFloat("QiFeiAngle", level);
    public float GetQiFeiMinRange(int level) => GetPropertyToFloat("QiFeiMinRange", level);
    public float GetQiFeiMaxRange(int level) => GetPropertyToFloat("QiFeiMaxRange", level);

    /// <summary>Most skill uses per match.</summary>
    public int GetMaxSkillCount(int level) => GetPropertyToInt("MaxSkillCount", level);

    /// <summary>Skill cool-down in seconds.</summary>
    public float GetSkillCD(int level) => GetPropertyToFloat("SkillCD", level);

    public float GetAttackPercent(int level) => GetPropertyToFloat("AttackPercent", level);

    /// <summary>Seconds between attack decisions.</summary>
    public float GetAttackInterval(int level) => GetPropertyToFloat("AttackInterval", level);
}
