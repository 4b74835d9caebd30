using FixedMath;
using Game.Battle.Heroes;

namespace Game.Battle.Characters;

/// <summary>A character for a human-driven hero; no match makes one (every live hero carries a <see cref="RobotComponent"/>).</summary>
public sealed class PlayerComponent : CharaComponentBase
{
    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        heroEntity = (entity as HeroEntity)!;
    }

    /// <summary>An enemy that can move, within reach and inside the attack cone, on the fixed-point bodies.</summary>
    public bool CheckHasEnemyCanAttack()
    {
        var from = heroEntity.ColliderPos;
        foreach (var enemy in enemyList)
        {
            if (enemy.charaComponent?.CanMove() != true)
            {
                continue;
            }
            var offset = enemy.ColliderPos - from;
            if (offset.Length() <= attackRange && GetAngle(BodyForward, offset) <= attackAngle / 2)
            {
                return true;
            }
        }
        return false;
    }
}
