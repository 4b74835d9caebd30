/*
 * Gives the view a typed reference to its ball, renewed on each bind.
 */
using Game.Battle.Pitch;
using Game.Lockstep;

namespace Game.Battle.Views;

/// <summary>The engine-side view of the ball.</summary>
public sealed class BallViewEntity : ViewEntityBase
{
    public BallEntity? entity;

    public override void BindEntity(EntityBase entity, EntityBase? oldEntity = null)
    {
        base.BindEntity(entity, oldEntity);
        // Null when the bound entity is not a BallEntity.
        this.entity = entity as BallEntity;
    }
}
