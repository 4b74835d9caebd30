using FixedMath;

namespace FixedPhysics.Collision;

// Closest-point helpers for points and segments; degenerate segments (a point) are handled throughout.
internal static class Segments
{
    private static readonly FixedPoint Tiny = FixedPoint.FromRaw(4295); // 1e-6, below which a length is taken as zero

    internal static FixedPoint ClosestParameter(FixedVector3 p, FixedVector3 a, FixedVector3 b)
    {
        FixedVector3 ab = b - a;
        FixedPoint lengthSquared = FixedVector3.Dot(ab, ab);
        if (lengthSquared <= Tiny) return 0;
        return FixedPoint.Clamp(FixedVector3.Dot(p - a, ab) / lengthSquared, 0, 1);
    }

    internal static FixedVector3 ClosestPoint(FixedVector3 p, FixedVector3 a, FixedVector3 b) =>
        a + (b - a) * ClosestParameter(p, a, b);

    /// <summary>The closest points of segments p1q1 and p2q2 (clamped to both).</summary>
    internal static (FixedVector3 OnFirst, FixedVector3 OnSecond) ClosestPoints(
        FixedVector3 p1, FixedVector3 q1, FixedVector3 p2, FixedVector3 q2)
    {
        FixedVector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        FixedPoint a = FixedVector3.Dot(d1, d1), e = FixedVector3.Dot(d2, d2), f = FixedVector3.Dot(d2, r);
        FixedPoint s, t;
        if (a <= Tiny && e <= Tiny) return (p1, p2);
        if (a <= Tiny)
        {
            s = 0;
            t = FixedPoint.Clamp(f / e, 0, 1);
        }
        else
        {
            FixedPoint c = FixedVector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = FixedPoint.Clamp(-c / a, 0, 1);
            }
            else
            {
                FixedPoint b = FixedVector3.Dot(d1, d2);
                FixedPoint denominator = a * e - b * b;
                // Parallel segments: any s works; take 0 and let t follow.
                s = denominator > Tiny ? FixedPoint.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = FixedPoint.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = FixedPoint.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Any unit vector perpendicular to <paramref name="n"/>, chosen from its components only.</summary>
    internal static FixedVector3 Perpendicular(FixedVector3 n)
    {
        FixedVector3 other = FixedPoint.Abs(n.x) < FixedPoint.FromRaw(2576980378) ? FixedVector3.UnitX : FixedVector3.UnitY; // |x| < 0.6
        return FixedVector3.Normalize(FixedVector3.Cross(n, other));
    }
}
