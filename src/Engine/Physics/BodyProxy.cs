using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>The library body behind a rigid body component, or behind one static collider, with the
/// colliders it is made of and the pose last exchanged with the transform.</summary>
internal sealed class BodyProxy
{
    private const float DefaultThickness = 0.5f;

    private readonly List<Collider> _colliders = [];

    public BodyProxy(World world, Transform transform, RigidBody? owner)
    {
        Transform = transform;
        Owner = owner;
        Body = world.CreateRigidBody();
        Body.Tag = this;
        if (owner is null)
        {
            Body.MotionType = MotionType.Static;
        }
        else
        {
            Body.AffectedByGravity = owner.UseGravity;
            UpdateFreeze();
        }
        Teleport();
        if (owner is not null)
        {
            Body.MotionType = owner.MotionType;
            var (linear, angular) = owner.PendingVelocity;
            if (!owner.IsKinematic)
            {
                Body.Velocity = linear;
                Body.AngularVelocity = angular;
            }
            UpdateMass();
        }
    }

    public JBody Body { get; }
    public Transform Transform { get; }

    /// <summary>The rigid body component; null for a static collider's body.</summary>
    public RigidBody? Owner { get; }

    public IReadOnlyList<Collider> Colliders => _colliders;

    public bool IsStatic => Owner is null;
    public bool IsKinematic => Owner is { IsKinematic: true };

    /// <summary>Velocity at the start of the running step, before contacts changed it.</summary>
    public Vector3 StepVelocity { get; set; }

    /// <summary>How far the body may travel in one solver step: its thinnest collider.</summary>
    public float Thickness { get; private set; } = DefaultThickness;

    public Vector3 SyncedPosition { get; private set; }
    public Quaternion SyncedRotation { get; private set; }

    public void Attach(Collider collider)
    {
        var t = Transform;
        var scale = collider.Transform.LossyScale;
        var shape = collider.CreateShape(scale);
        var inverse = Quaternion.Inverse(t.Rotation);
        var offset = Vector3.Transform(collider.Transform.TransformPoint(collider.Center) - t.Position, inverse);
        var turn = Quaternion.Normalize(inverse * collider.Transform.Rotation * collider.ShapeRotation);
        RigidBodyShape placed = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f
            ? shape
            : new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn));
        collider.Shape = placed;
        collider.Proxy = this;
        var index = _colliders.FindIndex(c => c.Order > collider.Order);
        _colliders.Insert(index < 0 ? _colliders.Count : index, collider);
        Body.AddShape(placed, MassInertiaUpdateMode.Preserve);
        UpdateMass();
        UpdateSurface();
    }

    public void Detach(Collider collider)
    {
        if (collider.Shape is { } shape)
            Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _colliders.Remove(collider);
        collider.Shape = null;
        collider.Proxy = null;
        UpdateMass();
        UpdateSurface();
    }

    public void UpdateMass()
    {
        if (Owner is not null)
            Body.SetMassInertia(Owner.Mass);
    }

    public void UpdateMotionType()
    {
        if (Owner is null)
            return;
        Body.MotionType = Owner.MotionType;
        if (Owner.IsKinematic)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            UpdateMass();
        }
        // Contacts kept from before the switch would go on pushing a carried body.
        Body.ClearContactCache();
    }

    public void UpdateFreeze()
    {
        if (Owner is not null)
            Body.AllowedMotion = Owner.AllowedMotion;
    }

    /// <summary>Moves the body to its transform when code or a moving parent changed the transform.</summary>
    public void PullFromTransform()
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == SyncedPosition && rotation == SyncedRotation)
            return;
        Body.Position = position;
        Body.Orientation = rotation;
        SyncedPosition = position;
        SyncedRotation = rotation;
        // Queries between steps read the shapes' boxes: bring them along now.
        foreach (var shape in Body.Shapes)
            shape.UpdateWorldBoundingBox();
    }

    /// <summary>Writes the stepped pose of a dynamic body to its transform.</summary>
    public void PushToTransform()
    {
        var t = Transform;
        t.SetPositionAndRotation(Body.Position, Quaternion.Normalize(Body.Orientation));
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }

    private void Teleport()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        Body.Position = SyncedPosition;
        Body.Orientation = SyncedRotation;
    }

    // The library keeps one surface per body and lets the greater friction and bounciness of a
    // pair win; a body made of several colliders takes the greatest of its own.
    private void UpdateSurface()
    {
        var thinnest = float.MaxValue;
        var friction = 0f;
        var bounciness = 0f;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger)
                continue;
            thinnest = MathF.Min(thinnest, c.Thickness(c.Transform.LossyScale));
            friction = MathF.Max(friction, c.Friction);
            bounciness = MathF.Max(bounciness, c.Bounciness);
        }
        Thickness = thinnest == float.MaxValue ? DefaultThickness : thinnest;
        Body.Friction = friction;
        Body.Restitution = Math.Clamp(bounciness, 0f, 1f);
    }
}
