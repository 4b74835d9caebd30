namespace Engine.Physics;

/// <summary>Two layers (0..31) whose colliders pass through each other.</summary>
public readonly record struct LayerPair(int A, int B);
