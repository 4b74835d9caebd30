using System.Numerics;
using Engine.Core;
using FixedMath;
using Game.Battle;
using Game.Battle.Views;

namespace Game.Lockstep;

/// <summary>
/// The engine-side view of a logic entity, on the view template's object. It follows the entity's pose
/// once per engine fixed step and never writes to the logic state.
/// </summary>
public abstract class ViewEntityBase : Component
{
    /// <summary>The description of the entity's own body, set on the template; the collider component reads it once the view is bound.</summary>
    public ColliderConfigData? colliderData;

    public EntityBase? entityBase;

    /// <summary>Links view and entity both ways and puts the view's object at the entity's pose at once.</summary>
    public virtual void BindEntity(EntityBase entity, EntityBase? oldEntity = null)
    {
        var pose = entity.transformComp
            ?? throw new InvalidOperationException(
                $"View '{Name}' bound to entity {entity.entityId}, which a rollback destroyed; bind it to a live entity.");
        entityBase = entity;
        entity.viewEntity = this;
        Transform.SetPositionAndRotation(MathConverter.ToVector3(pose.pos), MathConverter.ToQuaternion(pose.rotate));
    }

    /// <summary>The view's part of an entity's rollback destroy; the object stays in the scene.</summary>
    public virtual void OnRollbackDestroy()
    {
    }

    /// <summary>
    /// Moves the view towards the entity by ten times the step length (0.2 at a step of 0.02 s),
    /// unclamped: a step of 0.1 s or more reaches or overshoots the entity.
    /// </summary>
    public virtual void DoFixedUpdate(FixedPoint deltaTime)
    {
        // A view left behind by a rollback destroy keeps its link to an entity that has no pose any more.
        var pose = entityBase?.transformComp;
        if (pose is null)
        {
            return;
        }
        var t = MathConverter.Convert(deltaTime * 10);
        var transform = Transform;
        transform.SetPositionAndRotation(
            Vector3.Lerp(transform.Position, MathConverter.ToVector3(pose.pos), t),
            Quaternion.Lerp(transform.Rotation, MathConverter.ToQuaternion(pose.rotate), t));
    }
}
