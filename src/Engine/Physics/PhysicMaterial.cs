namespace Engine.Physics;

/// <summary>Surface of a collider. Where two bodies touch, the greater friction and the greater
/// bounciness of the two win, so a bouncy ball bounces on a dead floor.</summary>
public sealed class PhysicMaterial
{
    public const float DefaultFriction = 0.6f;

    /// <summary>Coulomb friction, 0 (ice) and up.</summary>
    public float Friction = DefaultFriction;

    /// <summary>Share of the normal speed kept by a bounce, 0..1.</summary>
    public float Bounciness;
}
