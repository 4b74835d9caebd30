using Engine.Core;

namespace Game.Match.Character;

/// <summary>The character's equipped skill. Until the skills are wired in, no character has one:
/// <see cref="skillId"/> stays 0, no use is left and nothing is cast.</summary>
public sealed class SkillMgr : Component, ISkillQueries
{
    /// <summary>1 to 6; 0 means no skill.</summary>
    public int skillId;

    /// <summary>A timed skill runs; the character cannot leave the skill state meanwhile.</summary>
    public bool useSkill;

    /// <summary>Cool-down seconds left.</summary>
    public float skillCDTimer;

    public int useSkillCount, maxUseSkillCount;

    /// <summary>Squared distance window in which a computer player uses the skill.</summary>
    public float aiMinUseDis, aiMaxUseDis;

    int ISkillQueries.skillId => skillId;
    float ISkillQueries.aiMinUseDis => aiMinUseDis;
    float ISkillQueries.aiMaxUseDis => aiMaxUseDis;

    public bool SkillReady() => skillCDTimer <= 0f;

    public bool HasSkillCount() => useSkillCount < maxUseSkillCount;

    public void UseSkill() { }

    public void FixedUpdateFrame(float dt) { }

    /// <summary>Takes back every live bomb of this character.</summary>
    public void RemoveAll() { }

    public void CheckAttackAniEvent() { }

    public void QiFeiUp() { }

    public void QiFeiDown() { }
}
