using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A ribbon left behind a moving object: a point is laid each late update once the object has
/// moved <see cref="MinVertexDistance"/>, and points older than <see cref="Time"/> seconds (scaled) fade away.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Born)> _points = [];

    /// <summary>Seconds a point lives.</summary>
    public float Time = 0.5f;
    public float StartWidth = 0.2f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0);
    public float MinVertexDistance = 0.05f;
    public bool Emitting = true;

    public int PositionCount => _points.Count;

    /// <summary>Removes every point; the trail starts again from where the object is.</summary>
    public void Clear() => _points.Clear();

    /// <summary>Newest point first, with its age in seconds, ending at the object's current position.</summary>
    public List<(Vector3 Position, float Age)> Points()
    {
        var now = Core.Time.SinceStart;
        var list = new List<(Vector3, float)>(_points.Count + 1);
        if (Emitting)
            list.Add((Transform.Position, 0f));
        for (var i = _points.Count - 1; i >= 0; i--)
            list.Add((_points[i].Position, (float)(now - _points[i].Born)));
        return list;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _points.Clear();
    }

    protected internal override void OnLateUpdate()
    {
        var now = Core.Time.SinceStart;
        _points.RemoveAll(p => now - p.Born > Time);
        if (!Emitting)
            return;
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance)
            _points.Add((here, now));
    }

    public override bool IsVisibleTo(Camera camera) => base.IsVisibleTo(camera) && _points.Count >= 1;
}
