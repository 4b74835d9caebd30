/*
 * Selects the shape a body gets; a value not listed yields a sphere.
 */
namespace Game.Battle.Physics;

public enum ColliderType
{
    Sphere = 0,
    Box = 1,
    Capsule = 2,
}
