namespace FixedPhysics.Collision;

/// <summary>A set of collidables that share pair rules with other groups through <see cref="CollisionRules"/>.</summary>
public sealed class CollisionGroup
{
}
