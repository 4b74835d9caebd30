using Engine.Core;

namespace Game.Match.Character;

/// <summary>The character's outfit and its equipment buffs, on "SkinParent". Until the buffs are wired in,
/// it adds nothing and scales by 1.</summary>
public sealed class SkinSelect : Component
{
    /// <summary>Speed bonus of the worn shoes.</summary>
    public float addSpeed;

    /// <summary>The character's side is behind in the score.</summary>
    public bool scoreLose;

    /// <summary>Factor of the timed and losing-side speed buffs.</summary>
    public float GetAddSpeed() => 1f;

    /// <summary>Damage bonus of the worn equipment.</summary>
    public float addAttack;

    /// <summary>Strength bonus of the worn equipment.</summary>
    public float addStrength;

    /// <summary>Factor of the damage this character deals.</summary>
    public float GetAddHarm() => 1f;

    /// <summary>Factor of the damage this character takes.</summary>
    public float GetReduceHarm() => 1f;

    /// <summary>Share of full strength won back by a hit that lands.</summary>
    public float GetAttackResume() => 0f;

    /// <summary>A landed hit clears the skill's cool-down.</summary>
    public bool GetRefreshSkill() => false;

    /// <summary>A hit by this character landed or is about to.</summary>
    public void SetAttackEvent() { }

    public void FixedUpdateFrame(float dt) { }
}
