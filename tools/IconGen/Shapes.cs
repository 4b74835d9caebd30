/*
 * Builds shapes as functions that answer whether a point lies inside, which the canvas calls for
 * each sample. Union and Minus combine such functions into new ones, so shapes nest freely and
 * nothing is computed until a point is tested.
 */
namespace IconGen;

/// <summary>Point-in-shape tests in unit coordinates (y down).</summary>
internal static class Shapes
{
    public static Func<float, float, bool> Ellipse(float cx, float cy, float rx, float ry) =>
        (x, y) => Sq((x - cx) / rx) + Sq((y - cy) / ry) <= 1;

    public static Func<float, float, bool> Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static Func<float, float, bool> Rect(float x0, float y0, float x1, float y1) =>
        (x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

    public static Func<float, float, bool> RoundRect(float x0, float y0, float x1, float y1, float r) => (x, y) =>
    {
        if (x < x0 || x > x1 || y < y0 || y > y1)
            return false;
        // Distance past the corner circle's centre, zero between the centres. For a unit square
        // with r 0.2, the point (0.05, 0.05) gives 0.15 twice, and 0.045 exceeds 0.04, so it is
        // outside.
        var dx = MathF.Max(MathF.Max(x0 + r - x, x - (x1 - r)), 0);
        var dy = MathF.Max(MathF.Max(y0 + r - y, y - (y1 - r)), 0);
        return dx * dx + dy * dy <= r * r;
    };

    /// <summary>A convex or concave polygon by the even-odd rule.</summary>
    public static Func<float, float, bool> Polygon(params (float X, float Y)[] points) => (x, y) =>
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            // The first test passes only edges that straddle y, so yj - yi is not zero in the
            // division.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                inside = !inside;
        }
        return inside;
    };

    public static Func<float, float, bool> Union(params Func<float, float, bool>[] parts) => (x, y) => parts.Any(p => p(x, y));

    public static Func<float, float, bool> Minus(Func<float, float, bool> a, Func<float, float, bool> b) => (x, y) => a(x, y) && !b(x, y);

    private static float Sq(float v) => v * v;
}
