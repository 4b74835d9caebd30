namespace Engine.Rendering;

/// <summary>Where particles start and which way they fly: a cone around the object's +Z, or every
/// direction from a sphere.</summary>
public enum ParticleShape
{
    Cone,
    Sphere,
}
