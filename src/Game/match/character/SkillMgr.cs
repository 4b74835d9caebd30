using Engine.Core;

namespace Game.Match.Character;

/// <summary>The character's equipped skill. Until the skills are wired in, no character has one:
/// <see cref="skillId"/> stays 0 and nothing is cast.</summary>
public sealed class SkillMgr : Component
{
    /// <summary>1 to 6; 0 means no skill.</summary>
    public int skillId;

    /// <summary>A timed skill runs; the character cannot leave the skill state meanwhile.</summary>
    public bool useSkill;

    /// <summary>Cool-down seconds left.</summary>
    public float skillCDTimer;

    public void UseSkill() { }

    public void FixedUpdateFrame(float dt) { }

    /// <summary>Takes back every live bomb of this character.</summary>
    public void RemoveAll() { }

    public void CheckAttackAniEvent() { }

    public void QiFeiUp() { }

    public void QiFeiDown() { }
}
