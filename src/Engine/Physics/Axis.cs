namespace Engine.Physics;

/// <summary>A local axis of a collider (the length of a capsule).</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
