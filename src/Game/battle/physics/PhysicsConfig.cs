using FixedMath;

namespace Game.Battle.Physics;

/// <summary>
/// The lockstep physics configuration, a data asset: which engine layers collide, and the space's gravity.
/// The layer table is triangular but not packed (see <see cref="GetLayerCollision"/>); its editor writes it
/// in that layout.
/// </summary>
public sealed class PhysicsConfig
{
    public const int COLLISION_LAYERS = 32;
    public const int COLLISION_TOGGLES = 1024;

    // (0, -9.81, 0): -9.81 x 2^32 rounded.
    public static readonly FixedVector3 DefaultGravity = FixedVector3.FromRaw(0, -42133629174, 0);

    /// <summary>True where the two layers of the pair collide; all false by default.</summary>
    public bool[] physics3DLayerMatrix = new bool[COLLISION_TOGGLES];

    public FixedVector3 gravity = DefaultGravity;

    /// <summary>
    /// The table entry of the pair at hi + (65 - lo) x lo / 2 (lo the smaller layer, integer division):
    /// (0, 0) is 0, (1, 1) is 33, (31, 31) is 558. An entry past the end of a short table is false.
    /// </summary>
    public bool GetLayerCollision(int layerA, int layerB)
    {
        var lo = layerA < layerB ? layerA : layerB;
        var hi = layerA < layerB ? layerB : layerA;
        var index = LayerPairIndex(lo, hi);
        return index >= 0 && index < physics3DLayerMatrix.Length && physics3DLayerMatrix[index];
    }

    public static int LayerPairIndex(int lo, int hi) => hi + (65 - lo) * lo / 2;
}
