using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Triangles over vertices with optional normals, texture coordinates and colours.
/// A triangle's front is the side from which its corners run clockwise. Every change grows
/// <see cref="Version"/>, and the drawing host uploads the mesh again before its next draw.</summary>
public sealed class Mesh : IAsset
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh(string name = "", string assetPath = "")
    {
        Name = name;
        AssetPath = assetPath;
    }

    /// <summary>The most vertices one mesh may have: the drawing host indexes them with 16 bits.</summary>
    public const int MaxVertices = 65535;

    public string Name { get; set; }
    public string AssetPath { get; }
    public int Version { get; private set; }

    /// <summary>Set by meshes rewritten often (each frame): hosts keep their buffers for quick updates.</summary>
    public bool IsDynamic { get; private set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            if (value.Length > MaxVertices)
                throw new ArgumentException($"Mesh '{Name}' has {value.Length} vertices; at most {MaxVertices} are drawn.", nameof(value));
            _vertices = (Vector3[])value.Clone();
            Touch();
        }
    }

    /// <summary>Replaces the vertices in place when the count is unchanged, so a mesh rewritten each
    /// frame allocates nothing; a different count replaces the array as <see cref="Vertices"/> does.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length != _vertices.Length)
        {
            Vertices = vertices.ToArray();
            return;
        }
        vertices.CopyTo(_vertices);
        Touch();
    }

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = (Vector3[])value.Clone(); Touch(); }
    }

    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = (Vector2[])value.Clone(); Touch(); }
    }

    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set { _colors = (Color[])value.Clone(); Touch(); }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Mesh '{Name}' got {value.Length} triangle indices; give three per triangle.", nameof(value));
            foreach (var i in value)
                if (i < 0 || i >= _vertices.Length)
                    throw new ArgumentException($"Mesh '{Name}' triangle index {i} is outside its {_vertices.Length} vertices; set the vertices first.", nameof(value));
            _triangles = (int[])value.Clone();
            Touch();
        }
    }

    /// <summary>Read without copying, for drawing hosts.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => _vertices;
    public ReadOnlySpan<Vector3> NormalSpan => _normals;
    public ReadOnlySpan<Vector2> UvSpan => _uv;
    public ReadOnlySpan<Color> ColorSpan => _colors;
    public ReadOnlySpan<int> TriangleSpan => _triangles;

    /// <summary>Local bounds as (min, max); both zero for an empty mesh.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_vertices.Length == 0)
                return (Vector3.Zero, Vector3.Zero);
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }

    public void MarkDynamic() => IsDynamic = true;

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        Touch();
    }

    /// <summary>Smooth normals: each vertex gets the normalised sum of its triangles' front normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var n = FrontNormal(_vertices[a], _vertices[b], _vertices[c]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        Touch();
    }

    /// <summary>The (unnormalised) normal of a triangle's front side: its corners run clockwise seen from there.</summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private void Touch() => Version++;
}
