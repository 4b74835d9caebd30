namespace FixedPhysics.Collision;

/// <summary>How a pair of collidables interacts; later values are more restrictive.</summary>
public enum CollisionRule
{
    /// <summary>No opinion: the next source of rules decides.</summary>
    Defer = 0,
    /// <summary>Contacts are found and resolved.</summary>
    Normal = 1,
    /// <summary>Contacts are found but not resolved (triggers).</summary>
    NoSolver = 2,
    /// <summary>The pair is never formed.</summary>
    NoBroadPhase = 3,
}
