using System.Numerics;
using Engine.Core;
using FixedMath;
using FixedPhysics;
using FixedPhysics.Collision;

namespace Game.Battle.Views.Harness;

/// <summary>
/// A development tool outside the lockstep match: a fixed-point body built from its object's transform,
/// in the scene-wide <see cref="DPhysicsMgr"/>'s space, whose pose is copied back to the object at every
/// engine physics step.
/// </summary>
public abstract class ColliderObj : Component
{
    public Transform mTransform = null!;
    public bool isTrigger;
    public RigidBody? entity;
    public float mass = 1;
    public EntityFreezeConstraints freezeConstraints;

    /// <summary>
    /// Joins the manager's space and tags the body with the object's name. A trigger finds contacts without
    /// resolving them and feels no gravity; any other body defers to the group rules and the space's gravity.
    /// </summary>
    public virtual void Init()
    {
        mTransform = Transform;
        if (entity is null)
        {
            return;
        }
        DPhysicsMgr.Instance.RegisterCollider(this);
        entity.Tag = Name;
        entity.Collider.Tag = Name;
        entity.FreezeConstraints = freezeConstraints;
        entity.Collider.PersonalRule = isTrigger ? CollisionRule.NoSolver : CollisionRule.Defer;
        entity.Gravity = isTrigger ? FixedVector3.Zero : null;
        entity.PositionUpdated += PosUpdate;
    }

    public virtual void PosUpdate(RigidBody body)
    {
    }

    public void SetEnginePosAndRotate(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (entity is null)
        {
            return;
        }
        entity.Position = MathConverter.ToVector3(position);
        entity.Orientation = MathConverter.ToQuaternion(rotation);
    }

    /// <summary>The object takes the body's position and orientation; the time is not read.</summary>
    public void SyncPosAndRotate(float time)
    {
        if (entity is null)
        {
            Log.Error("实体为空！");
            return;
        }
        Transform.SetPositionAndRotation(MathConverter.ToVector3(entity.Position), MathConverter.ToQuaternion(entity.Orientation));
    }

    protected FixedVector3 WorldPosition => MathConverter.ToVector3(Transform.Position);

    protected FixedPoint Mass => MathConverter.Convert(mass);
}
