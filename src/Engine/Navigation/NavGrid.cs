using System.Numerics;

namespace Engine.Navigation;

/// <summary>The walkable cells of a flat area: a cell is blocked when a static solid collider comes
/// within the agent radius of it between ankle and head height.</summary>
internal sealed class NavGrid
{
    private readonly bool[] _walkable;

    public NavGrid(Vector3 min, float cellSize, int width, int depth, float floor, Func<Vector3, bool> isBlocked)
    {
        Min = min;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Floor = floor;
        _walkable = new bool[width * depth];
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
                _walkable[z * width + x] = !isBlocked(Center(z * width + x));
        Cost = new float[_walkable.Length];
        Parent = new int[_walkable.Length];
        Stamp = new int[_walkable.Length];
    }

    public Vector3 Min { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float Floor { get; }
    public int CellCount => _walkable.Length;

    // Search scratch reused by every path: a cell's cost and parent count only when its stamp is the search's.
    public float[] Cost { get; }
    public int[] Parent { get; }
    public int[] Stamp { get; }
    public int Search { get; set; }

    public bool IsWalkable(int cell) => _walkable[cell];

    public Vector3 Center(int cell) =>
        new(Min.X + (cell % Width + 0.5f) * CellSize, Floor, Min.Z + (cell / Width + 0.5f) * CellSize);

    /// <summary>The cell under a point, clamped to the grid's edge.</summary>
    public int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)MathF.Floor((p.X - Min.X) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Z - Min.Z) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Z >= Min.Z && p.X < Min.X + Width * CellSize && p.Z < Min.Z + Depth * CellSize;

    /// <summary>True when every cell along the straight line between the two points is walkable.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var samples = (int)MathF.Ceiling(flat.Length() / (CellSize * 0.25f));
        for (var i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(a, b, samples == 0 ? 0f : i / (float)samples);
            if (!Contains(p) || !_walkable[CellOf(p)])
                return false;
        }
        return true;
    }

    /// <summary>The walkable cell nearest to a cell by rings of growing size, or -1 when none is.</summary>
    public int NearestWalkable(int cell)
    {
        if (_walkable[cell])
            return cell;
        int cx = cell % Width, cz = cell / Width;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 1; ring < Math.Max(Width, Depth) && best < 0; ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || x < 0 || z < 0 || x >= Width || z >= Depth)
                        continue;
                    var c = z * Width + x;
                    float d = (x - cx) * (x - cx) + (z - cz) * (z - cz);
                    if (_walkable[c] && d < bestDistance)
                    {
                        best = c;
                        bestDistance = d;
                    }
                }
        }
        return best;
    }
}
