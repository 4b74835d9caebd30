/*
 * Binding runs the base step, then keeps the entity typed as ObstacleEntity; an entity of another
 * type leaves the field null.
 */
using Game.Battle.Pitch;
using Game.Lockstep;

namespace Game.Battle.Views;

/// <summary>The engine-side view of an obstacle.</summary>
public sealed class ObstacleViewEntity : ViewEntityBase
{
    public ObstacleEntity? entity;

    public override void BindEntity(EntityBase entity, EntityBase? oldEntity = null)
    {
        base.BindEntity(entity, oldEntity);
        this.entity = entity as ObstacleEntity;
    }
}
