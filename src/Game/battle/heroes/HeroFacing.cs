using FixedMath;

namespace Game.Battle.Heroes;

/// <summary>
/// The turn about the vertical axis that faces a ground direction (X is world x, Y is world z), in fixed
/// point throughout: theta = atan2(x, z), rotation (0, sin theta/2, 0, cos theta/2). The facing is hashed
/// state, so only fixed-point values take part.
/// </summary>
public static class HeroFacing
{
    public static FixedQuaternion Toward(FixedVector2 direction)
    {
        var half = FixedPoint.Atan2(direction.X, direction.Y) / 2;
        return new FixedQuaternion(0, FixedPoint.Sin(half), 0, FixedPoint.Cos(half));
    }

    /// <summary>The rotation applied to +Z: where a pose faces.</summary>
    public static FixedVector3 Forward(FixedQuaternion q)
    {
        var two = (FixedPoint)2;
        return new FixedVector3(
            two * (q.W * q.Y + q.Z * q.X),
            two * (q.Z * q.Y - q.W * q.X),
            FixedPoint.One - two * (q.X * q.X + q.Y * q.Y));
    }
}
