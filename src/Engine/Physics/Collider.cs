using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A solid or trigger volume on an object. Every enabled collider on a rigid body's object and
/// its children joins that body; a collider without a body above it is static. A trigger detects
/// overlaps but never pushes; a pair raises trigger callbacks only when one side has a body.</summary>
public abstract class Collider : Component
{
    [TreeField] private Vector3 _center;
    [TreeField] private bool _isTrigger;
    [TreeField] private PhysicMaterial? _material;

    /// <summary>Offset of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkChanged(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; MarkChanged(); }
    }

    /// <summary>Surface used by contacts; null means friction 0.6 and no bounce. Changes to the material's
    /// values take effect when it is assigned again.</summary>
    public PhysicMaterial? Material
    {
        get => _material;
        set { _material = value; MarkChanged(); }
    }

    /// <summary>The rigid body this collider belongs to; null while it is static or not enabled.</summary>
    public RigidBody? AttachedBody => Proxy?.Owner;

    /// <summary>Order of creation; contacts and query results are reported in this order.</summary>
    internal int Order { get; private set; }

    internal RigidBodyShape? Shape { get; set; }
    internal BodyProxy? Proxy { get; set; }
    internal bool IsQueued { get; set; }

    internal float Friction => _material?.Friction ?? PhysicMaterial.DefaultFriction;
    internal float Bounciness => _material?.Bounciness ?? 0f;

    /// <summary>The volume at the given world scale, centred on its own origin, along its own axes.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Half the thinnest extent of the volume: how far it may move in one solver step without tunnelling.</summary>
    internal abstract float Thickness(Vector3 scale);

    /// <summary>Extra local rotation of the volume (a capsule lying along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected void MarkChanged()
    {
        if (IsActiveAndEnabled)
            PhysicsWorld.Current.Rebuild(this);
    }

    protected internal sealed override void OnCreate() => Order = PhysicsWorld.Current.NextColliderOrder();

    protected internal sealed override void OnEnable() => PhysicsWorld.Current.Rebuild(this);

    protected internal sealed override void OnDisable() => PhysicsWorld.Current.Remove(this);
}
