using FixedPhysics;
using Game.Battle.Physics;
using Game.Battle.Views;
using Game.Lockstep;

namespace Game.Battle.Pitch;

/// <summary>
/// The pitch: the floor and walls are the ground view's descriptions, each made into a body at the ground's
/// pose and kept by no entity. Scenery, never snapshotted, hashed or dumped.
/// </summary>
public sealed class GroundEntity : EntityBase
{
    public ColliderComponent collider = new();
    public GroundViewEntity? groundViewEntity;

    /// <summary>Nothing in the lockstep match assigns the door bodies.</summary>
    public RigidBody? blueDoorCollider;
    public RigidBody? redDoorCollider;

    public RigidBody? BlueDoorCollider
    {
        get => blueDoorCollider;
        set => blueDoorCollider = value;
    }

    public RigidBody? RedDoorCollider
    {
        get => redDoorCollider;
        set => redDoorCollider = value;
    }

    public override void BindComponent()
    {
        base.BindComponent();
        AddComponent(collider);
    }

    /// <summary>
    /// The view's own description (when it has one) through the collider component, then one body per entry of
    /// <see cref="GroundViewEntity.groundColliders"/>. A description that is both yields two bodies, so the
    /// ground template gives its view none of its own.
    /// </summary>
    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        groundViewEntity = viewEntity as GroundViewEntity;
        if (groundViewEntity is null)
        {
            return;
        }
        var physics = mWorld.GetSystem<DPhysicsSystem>();
        foreach (var data in groundViewEntity.groundColliders)
        {
            physics?.CreateCollider(data, transformComp!, null);
        }
    }
}
