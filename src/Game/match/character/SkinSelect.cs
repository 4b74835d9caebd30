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

    public void FixedUpdateFrame(float dt) { }
}
