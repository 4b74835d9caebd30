using FixedMath;

namespace Game.Battle.Pitch;

/// <summary>One obstacle of the ground configuration, its numbers as raw values ({"RV": raw}).</summary>
public sealed class ObstacleItemData
{
    public FixedVector3 pos = FixedVector3.Zero;
    public FixedQuaternion rotate = FixedQuaternion.Identity;
}
