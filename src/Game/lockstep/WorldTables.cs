using FixedPhysics.Collision;
using Game.Battle.Physics;

namespace Game.Lockstep;

/// <summary>
/// The lockstep mode's tables that are one per process, cleared together: by a world as it starts, before its
/// systems wake (they fill the tables), and whenever a new engine loop replaces the old, so no match's or
/// test's rules reach the next. A table joins with one line below.
/// </summary>
public static class WorldTables
{
    private static readonly Action[] Clears =
    [
        LayerCollisionMatrix.Reset,
        CollisionRules.Clear,
    ];

    public static void Clear()
    {
        foreach (var clear in Clears)
        {
            clear();
        }
    }
}
