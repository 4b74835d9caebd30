/*
 * Shapes a position over time with two tweens that share one pattern: Begin captures the start
 * once the delay has passed, then Show turns each share of the loop into a point and hands it to
 * the setter. JumpTween adds parabolic hops to a straight line. PathTween samples its curve in
 * Begin with running lengths, and Show looks points up by distance, so Begin must run before Show.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a position to an end point in hops: the straight line follows the ease, each hop
/// rises <c>power</c> units along +y and lands again.</summary>
public sealed class JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration) : Tween
{
    private Vector3 _start;
    private readonly int _jumps = Math.Max(1, jumps);

    public override float Duration => MathF.Max(0f, duration);

    protected override void Begin() => _start = getter();

    protected override void Show(float t, bool silent)
    {
        var along = Vector3.Lerp(_start, end, Easing.Evaluate(Ease, t));
        // Hops follow the raw share, not the eased one, so they take equal time. With 2 jumps, t =
        // 0.25 gives hop 0.5 and the full power, since 4 * 0.5 * 0.5 = 1; t = 0.5 gives 0, a
        // landing.
        var hop = t >= 1f ? 0f : t * _jumps - MathF.Floor(t * _jumps);
        setter(along + new Vector3(0f, power * 4f * hop * (1f - hop), 0f));
    }
}

/// <summary>Moves a position through way points along a Catmull-Rom curve that starts where the
/// position is when the tween starts, at even speed along the curve's length.</summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private readonly float _duration;
    private Vector3[] _samples = [];
    private float[] _lengths = [];

    public PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] points, float duration, int resolution)
    {
        if (points.Length == 0)
            throw new ArgumentException("A path needs at least one way point.", nameof(points));
        _getter = getter;
        _setter = setter;
        // Keeps the caller's array, which is read only in Begin, so changes made before the start
        // shape the path.
        _points = points;
        _duration = MathF.Max(0f, duration);
        _resolution = Math.Max(1, resolution);
    }

    public override float Duration => _duration;

    protected override void Begin()
    {
        var nodes = new List<Vector3> { _getter() };
        nodes.AddRange(_points);
        var samples = new List<Vector3> { nodes[0] };
        for (var i = 0; i + 1 < nodes.Count; i++)
        {
            // The end nodes have no outer neighbour, so clamping the index repeats the node
            // itself.
            var p0 = nodes[Math.Max(0, i - 1)];
            var p1 = nodes[i];
            var p2 = nodes[i + 1];
            var p3 = nodes[Math.Min(nodes.Count - 1, i + 2)];
            for (var s = 1; s <= _resolution; s++)
                samples.Add(CatmullRom(p0, p1, p2, p3, s / (float)_resolution));
        }
        _samples = samples.ToArray();
        _lengths = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    protected override void Show(float t, bool silent) => _setter(PointAt(Easing.Evaluate(Ease, t)));

    private Vector3 PointAt(float share)
    {
        var total = _lengths[^1];
        if (total <= 0f || share <= 0f)
            return share >= 1f ? _samples[^1] : _samples[0];
        if (share >= 1f)
            return _samples[^1];
        var distance = share * total;
        // Lengths never decrease, as binary search requires. A miss gives the complement of the
        // first larger entry: lengths 0, 2, 6 and distance 3 give index 2, a quarter of the way
        // from sample 1 to 2.
        var i = Array.BinarySearch(_lengths, distance);
        if (i >= 0)
            return _samples[i];
        i = ~i;
        var span = _lengths[i] - _lengths[i - 1];
        return Vector3.Lerp(_samples[i - 1], _samples[i], span <= 0f ? 0f : (distance - _lengths[i - 1]) / span);
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
