using FixedMath;

namespace FixedPhysics.Collision;

/// <summary>
/// One contact point. <see cref="Normal"/> points from the pair's first collidable to its second;
/// a positive <see cref="Depth"/> is penetration, a negative one the gap of a speculative contact.
/// </summary>
public readonly record struct Contact(FixedVector3 Position, FixedVector3 Normal, FixedPoint Depth);
