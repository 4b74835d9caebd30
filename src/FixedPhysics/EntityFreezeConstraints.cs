namespace FixedPhysics;

/// <summary>Position and rotation axes a body keeps after every position update. The value 1 is unused.</summary>
[Flags]
public enum EntityFreezeConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezePosition = 14,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezeRotation = 112,
    FreezeAll = 126,
}
