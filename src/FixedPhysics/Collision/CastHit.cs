using FixedMath;

namespace FixedPhysics.Collision;

/// <summary>
/// A convex cast's hit: <see cref="T"/> is the fraction of the sweep at first touch (0 when the shapes
/// already overlap at the start), <see cref="Location"/> and <see cref="Normal"/> the contact there, the
/// normal pointing from the cast shape toward the hit collidable.
/// </summary>
public readonly record struct CastHit(Collidable Collidable, FixedPoint T, FixedVector3 Location, FixedVector3 Normal);
