using System.Numerics;

namespace Game.Match;

/// <summary>Vector helpers of the match code.</summary>
public static class MatchVectors
{
    /// <summary>The unit vector along <paramref name="v"/>, or zero for a zero vector: a NaN velocity would
    /// poison its body for good, and overlapping characters give zero directions.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }
}
