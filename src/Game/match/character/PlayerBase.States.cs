using Engine.Core;

namespace Game.Match.Character;

// The state machine: the guarded setter and what may act.
public partial class PlayerBase
{
    /// <summary>The skill whose cast keeps the character on the move-able list while it runs.</summary>
    private const int MovingSkillId = 6;

    /// <summary>Highest feet height at which a character may act; above it, it is in the air or on an obstacle.</summary>
    public const float GroundHeight = 0.3f;

    /// <summary>The guarded state: a running skill, hit recovery or stun refuses to be left early
    /// (a reset may still leave a stun for <see cref="PlayerState.Ready"/>).</summary>
    public PlayerState playerState
    {
        get => _playerState;
        set
        {
            if (value == _playerState)
                return;
            if (_playerState == PlayerState.Skill)
            {
                if (skillMgr.useSkill)
                    return;
                SkillEnd();
            }
            if (_playerState == PlayerState.BeAttack && value != PlayerState.Vertigo)
            {
                if (beAttackTime > 0f)
                    return;
                BeAttackEnd();
            }
            if (_playerState == PlayerState.Vertigo && value != PlayerState.Ready && vertigoTime > 0f)
                return;
            if (isSlide)
                SetColliders(vertigo: false);
            _playerState = value;
        }
    }

    public bool CanMove()
    {
        var acting = _playerState switch
        {
            PlayerState.Stand or PlayerState.Run => true,
            PlayerState.Attack => !isSlide,
            PlayerState.Skill => GetSkillID() != MovingSkillId,
            _ => false,
        };
        return acting && Transform.Position.Y <= GroundHeight;
    }

    public int GetSkillID() => skillMgr.skillId;

    public void UseSkill() => skillMgr.UseSkill();

    /// <summary>Skill animation off and skill effect hidden, when the state leaves <see cref="PlayerState.Skill"/>.</summary>
    public void SkillEnd()
    {
        animator?.UseSkill(false, 0);
        psMgr?.ShowSkillPs(false);
    }

    /// <summary>End event of the skill clips.</summary>
    public void SkillEndAniEvent()
    {
        playerState = PlayerState.Stand;
        if (GetSkillID() == MovingSkillId)
            SetColliders(vertigo: false);
    }
}
