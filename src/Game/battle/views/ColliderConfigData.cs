using Engine.Core;
using FixedMath;
using FixedPhysics;
using Game.Battle.Physics;

namespace Game.Battle.Views;

/// <summary>
/// A body description on an entity's template. The fixed-point fields are set in templates as raw
/// values ({"RV": raw}), so no float of a template ever reaches a body.
/// </summary>
public sealed class ColliderConfigData : Component
{
    public string note = "";
    public bool drawGizmos = true;
    public Color gizmosColor = new(0, 1, 1);
    public ColliderType colliderType = ColliderType.Sphere;
    public FixedPoint sphereRadius = 1;

    /// <summary>Width (x), height (y) and length (z).</summary>
    public FixedVector3 boxSize = FixedVector3.One;

    public FixedPoint capsuleRadius = FixedPoint.Half;

    /// <summary>Length of the capsule's inner segment, along the body's local y axis.</summary>
    public FixedPoint capsuleHeight = 2;

    /// <summary>Contacts are found but not resolved, and the body feels no gravity.</summary>
    public bool isTrigger;

    /// <summary>Above 0 a dynamic body, otherwise a kinematic one.</summary>
    public FixedPoint mass = 1;

    public int tagIndex;
    public string? tag;

    /// <summary>Engine layer 0 to 31; its pairs come from the physics configuration.</summary>
    public int layer;

    /// <summary>Offset of the body from the entity's position.</summary>
    public FixedVector3 center;

    public FixedPoint staticFriction = FixedPhysics.Material.DefaultStaticFriction;
    public FixedPoint kineticFriction = FixedPhysics.Material.DefaultKineticFriction;
    public FixedPoint bounciness = FixedPhysics.Material.DefaultBounciness;

    /// <summary>Linear damping, 0.03.</summary>
    public FixedPoint drag = FixedPoint.FromRaw(128849019);

    /// <summary>Angular damping, 0.15.</summary>
    public FixedPoint angularDrag = FixedPoint.FromRaw(644245094);

    public EntityFreezeConstraints freezeConstraints = EntityFreezeConstraints.None;
}
