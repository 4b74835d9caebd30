using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Match.Skills;

/// <summary>A segment of a water wave: slows the owner's enemies while they stay in its trigger.</summary>
public sealed class SkillWaterItem : Component
{
    public PlayerBase? owner;

    protected override void OnTriggerStay(Collider other) => SetSlow(other, true);

    protected override void OnTriggerExit(Collider other) => SetSlow(other, false);

    private void SetSlow(Collider other, bool slow)
    {
        if (owner is null || !other.GameObject.CompareTag("Player"))
            return;
        if (other.GameObject.GetComponentInParent<PlayerBase>() is { } p && p.team != owner.team)
            p.isSkillSlow = slow;
    }
}
