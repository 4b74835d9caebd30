using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A strip through points, drawn as a ribbon facing the camera with the width and colour
/// going from start to end along it. Points are world positions, or local to the object when
/// <see cref="UseWorldSpace"/> is off.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool UseWorldSpace = true;
    public bool Loop;

    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Line on '{Name}' cannot have a negative point count.");
            Array.Resize(ref _positions, value);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positions.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Line on '{Name}' has {_positions.Length} points; raise PositionCount first.");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(IReadOnlyList<Vector3> positions) => _positions = [.. positions];

    /// <summary>The points in world space, the loop closed by repeating the first.</summary>
    public List<Vector3> WorldPoints()
    {
        var points = new List<Vector3>(_positions.Length + 1);
        foreach (var p in _positions)
            points.Add(UseWorldSpace ? p : Transform.TransformPoint(p));
        if (Loop && points.Count > 2)
            points.Add(points[0]);
        return points;
    }

    public override bool IsVisibleTo(Camera camera) => base.IsVisibleTo(camera) && _positions.Length >= 2;
}
