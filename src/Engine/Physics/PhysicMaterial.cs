namespace Engine.Physics;

/// <summary>Surface of a collider. Where two colliders touch, their frictions are averaged and the
/// greater bounciness wins, so a bouncy ball bounces on a dead floor.</summary>
public sealed class PhysicMaterial
{
    public const float DefaultFriction = 0.6f;

    /// <summary>Coulomb friction, 0 (ice) and up.</summary>
    public float Friction = DefaultFriction;

    /// <summary>Share of the normal speed kept by a bounce, 0..1.</summary>
    public float Bounciness;
}
