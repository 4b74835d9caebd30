using FixedMath;

namespace FixedPhysics;

// Owner link, frozen axes, centre offset and personal gravity.
public sealed partial class RigidBody
{
    private EntityFreezeConstraints _freezeConstraints;
    private FixedVector3 _freezePosition;
    private FixedQuaternion _freezeRotationQuat = FixedQuaternion.Identity;
    private bool _hasPersonalGravity;
    private FixedVector3 _personalGravity;

    /// <summary>Whatever owns the body (a game entity); the library never reads it.</summary>
    public object? Owner { get; set; }

    /// <summary>Offset of the stored position from the owner's position: <see cref="Position"/> is the stored position minus this.</summary>
    public FixedVector3 Center { get; set; }

    /// <summary>The owner's position: the stored position minus <see cref="Center"/>.</summary>
    /// <remarks>
    /// Writing stores the value itself as the stored position (the offset is not added) and, while a
    /// position axis is frozen, makes it the frozen position.
    /// </remarks>
    public FixedVector3 Position
    {
        get => _position - Center;
        set
        {
            if ((_freezeConstraints & EntityFreezeConstraints.FreezePosition) != 0) _freezePosition = value;
            _position = value;
            Collider.MoveTo(new FixedRigidTransform(_position, _orientation));
        }
    }

    /// <summary>Changing the flags captures the current stored position and orientation as the frozen pose; writing the same flags keeps the old pose.</summary>
    public EntityFreezeConstraints FreezeConstraints
    {
        get => _freezeConstraints;
        set
        {
            if (value == _freezeConstraints) return;
            _freezeConstraints = value;
            _freezePosition = _position;
            _freezeRotationQuat = _orientation;
        }
    }

    /// <summary>The body's own gravity in place of the space's, or null to use the space's.</summary>
    public FixedVector3? Gravity
    {
        get => _hasPersonalGravity ? _personalGravity : null;
        set
        {
            _hasPersonalGravity = value.HasValue;
            _personalGravity = value ?? FixedVector3.Zero;
        }
    }

    /// <summary>Puts the frozen position axes back and the frozen X, Y, Z components of the orientation (W is kept, then normalised).</summary>
    public void CheckFreezeConstraints()
    {
        EntityFreezeConstraints flags = _freezeConstraints;
        if (flags <= 0) return;
        if ((flags & EntityFreezeConstraints.FreezePositionX) != 0) _position.x = _freezePosition.x;
        if ((flags & EntityFreezeConstraints.FreezePositionY) != 0) _position.y = _freezePosition.y;
        if ((flags & EntityFreezeConstraints.FreezePositionZ) != 0) _position.z = _freezePosition.z;
        if ((flags & EntityFreezeConstraints.FreezeRotation) == 0) return;
        FixedQuaternion q = _orientation;
        if ((flags & EntityFreezeConstraints.FreezeRotationX) != 0) q.X = _freezeRotationQuat.X;
        if ((flags & EntityFreezeConstraints.FreezeRotationY) != 0) q.Y = _freezeRotationQuat.Y;
        if ((flags & EntityFreezeConstraints.FreezeRotationZ) != 0) q.Z = _freezeRotationQuat.Z;
        ApplyOrientation(FixedQuaternion.Normalize(q));
    }

    // One step's velocity change from gravity and damping; kinematic bodies keep their velocities.
    internal void IntegrateVelocity(FixedVector3 spaceGravity, FixedPoint dt)
    {
        if (!IsDynamic) return;
        LinearVelocity += (_hasPersonalGravity ? _personalGravity : spaceGravity) * dt;
        LinearVelocity *= 1 - _linearDamping * dt;
        AngularVelocity *= 1 - _angularDamping * dt;
    }

    // Integrate, move the shape, restore frozen axes, notify: the shape keeps this step's unfrozen pose.
    internal void UpdatePosition(FixedPoint dt)
    {
        FixedVector3 w = AngularVelocity;
        if (w != FixedVector3.Zero)
        {
            FixedQuaternion spin = new FixedQuaternion(w.x, w.y, w.z, 0) * _orientation;
            FixedQuaternion turned = FixedQuaternion.Normalize(_orientation + spin * (dt / 2));
            // A frozen rotation axis makes the freeze check below apply the orientation again, matrix and inertia too.
            if ((_freezeConstraints & EntityFreezeConstraints.FreezeRotation) != 0) _orientation = turned;
            else ApplyOrientation(turned);
        }
        _position += LinearVelocity * dt;
        Collider.MoveTo(new FixedRigidTransform(_position, _orientation));
        CheckFreezeConstraints();
        if (IsDynamic) PositionUpdated?.Invoke(this);
    }
}
