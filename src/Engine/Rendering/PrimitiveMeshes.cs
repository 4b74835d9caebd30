/*
 * Generates vertices, normals, texture coordinates and triangle indices for simple shapes. Get
 * hands out a cached mesh and Create makes a new one; both go through the same switch, which
 * passes a fresh Builder to one shape method. That method adds vertices first and then refers to
 * them by index, in any winding, because the Builder flips triangles that face against their
 * normals. Build finally copies the gathered lists into a Mesh. Only the cache outlives a call,
 * and a lock guards it.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The built-in shapes, centred on the origin: a unit cube, a sphere of diameter 1, a capsule
/// and a cylinder 2 high and 1 across along Y, a 10 x 10 plane facing +Y and a unit quad facing -Z.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// A ring has Segments + 1 vertices, 25 here: the last repeats the first one's position but has
    /// u = 1 instead of 0, so the texture does not run backwards across the closing segment.
    /// </summary>
    private const int Segments = 24;
    /// <summary>
    /// Must stay even, so that ring Rings / 2 (8 of 16) lies exactly on the equator, where Rounded
    /// switches from lifting to lowering.
    /// </summary>
    private const int Rings = 16;

    private static readonly Dictionary<PrimitiveType, Mesh> Shared = [];

    /// <summary>One mesh per shape shared by every caller; use <see cref="Create"/> for a mesh to change.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        // Held while the mesh is made too, so two threads asking for one shape get the same mesh.
        // If Create throws, nothing is stored.
        lock (Shared)
        {
            if (!Shared.TryGetValue(type, out var mesh))
                Shared[type] = mesh = Create(type);
            return mesh;
        }
    }

    public static Mesh Create(PrimitiveType type)
    {
        var b = new Builder();
        switch (type)
        {
            case PrimitiveType.Cube: Cube(b); break;
            case PrimitiveType.Sphere: Rounded(b, 0.5f, 0f); break;
            case PrimitiveType.Capsule: Rounded(b, 0.5f, 0.5f); break;
            case PrimitiveType.Cylinder: Cylinder(b); break;
            case PrimitiveType.Plane: Grid(b, 10f, 10); break;
            case PrimitiveType.Quad: QuadFacingBack(b); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive.");
        }
        return b.Build(type.ToString());
    }

    private static void Cube(Builder b)
    {
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // For the top and bottom faces the cross product would be zero and shrink the face to
            // a point, so they take UnitX. For n = +Z, u is +X and v is +Y, which puts the first
            // corner at (-0.5, -0.5, 0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Each face adds four vertices of its own, 24 in all, because a cube corner needs a
            // different normal for each of its three faces.
            var i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new(0, 0));
            var i1 = b.Add(c - u * 0.5f + v * 0.5f, n, new(0, 1));
            var i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new(1, 1));
            var i3 = b.Add(c + u * 0.5f - v * 0.5f, n, new(1, 0));
            b.Quad(i0, i1, i2, i3);
        }
    }

    // A sphere (halfLength 0) or a capsule: the upper hemisphere lifted by halfLength, the lower lowered.
    private static void Rounded(Builder b, float radius, float halfLength)
    {
        // Scales v to run from 0 at the bottom to 1 at the top: a capsule is 2 * (0.5 + 0.5) = 2
        // high, so its top at y = 1 gets 1 / 2 + 0.5 = 1.
        var totalHeight = 2 * (radius + halfLength);
        var rows = new List<int>();
        for (var ring = 0; ring <= Rings; ring++)
        {
            var phi = MathF.PI * ring / Rings; // 0 at the top
            var y = MathF.Cos(phi);
            var r = MathF.Sin(phi);
            var lift = ring < Rings / 2 ? halfLength : ring > Rings / 2 ? -halfLength : 0f;
            AddRing(b, rows, radius, y, r, lift, totalHeight);
            if (ring == Rings / 2 && halfLength > 0)
            {
                // The equator splits into the top and bottom of the straight part.
                b.RemoveLastRing(Segments + 1);
                // The start index goes with its vertices, or the next ring, which begins at the
                // same index, would be listed twice. A capsule ends with 18 rows, a sphere with
                // 17.
                rows.RemoveAt(rows.Count - 1);
                AddRing(b, rows, radius, 0, 1, halfLength, totalHeight);
                AddRing(b, rows, radius, 0, 1, -halfLength, totalHeight);
            }
        }
        // Triangles wait until all rows are final, since removing a ring would otherwise leave
        // indices to vertices that are gone or replaced.
        for (var row = 0; row + 1 < rows.Count; row++)
            for (var s = 0; s < Segments; s++)
                b.Quad(rows[row] + s, rows[row] + s + 1, rows[row + 1] + s + 1, rows[row + 1] + s);
    }

    private static void AddRing(Builder b, List<int> rows, float radius, float y, float r, float lift, float totalHeight)
    {
        rows.Add(b.Count);
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2 * MathF.PI * s / Segments;
            // Of unit length, as y and r are the cosine and sine of one angle. The lift moves only
            // the position, so a capsule keeps its sphere's normals.
            var normal = new Vector3(r * MathF.Cos(theta), y, r * MathF.Sin(theta));
            var position = normal * radius + new Vector3(0, lift, 0);
            b.Add(position, normal, new((float)s / Segments, position.Y / totalHeight + 0.5f));
        }
    }

    private static void Cylinder(Builder b)
    {
        const float r = 0.5f, h = 1f;
        var bottom = b.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2 * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Add(n * r + new Vector3(0, -h, 0), n, new((float)s / Segments, 0));
            b.Add(n * r + new Vector3(0, h, 0), n, new((float)s / Segments, 1));
        }
        // Side vertices alternate bottom and top, so segment 0 joins offsets 0, 1, 3 and 2.
        for (var s = 0; s < Segments; s++)
            b.Quad(bottom + 2 * s, bottom + 2 * s + 1, bottom + 2 * s + 3, bottom + 2 * s + 2);
        foreach (var sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            // The caps repeat the rim with normals along Y; sharing the side's vertices would
            // shade the sharp edge as if it were round.
            var centre = b.Add(new Vector3(0, sign * h, 0), n, new(0.5f, 0.5f));
            var first = b.Count;
            for (var s = 0; s <= Segments; s++)
            {
                var theta = 2 * MathF.PI * s / Segments;
                var p = new Vector3(MathF.Cos(theta) * r, sign * h, MathF.Sin(theta) * r);
                b.Add(p, n, new(0.5f + p.X, 0.5f + p.Z));
            }
            for (var s = 0; s < Segments; s++)
                b.Triangle(centre, first + s, first + s + 1);
        }
    }

    private static void Grid(Builder b, float size, int cells)
    {
        var first = b.Count;
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
            {
                var u = (float)x / cells;
                var v = (float)z / cells;
                b.Add(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new(u, v));
            }
        var stride = cells + 1;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                // Vertices lie row by row along x. With 10 cells the stride is 11, so cell x = 2,
                // z = 1 has i = 13 and corners 13, 24, 25 and 14.
                var i = first + z * stride + x;
                b.Quad(i, i + stride, i + stride + 1, i + 1);
            }
    }

    private static void QuadFacingBack(Builder b)
    {
        var n = -Vector3.UnitZ;
        var i0 = b.Add(new(-0.5f, -0.5f, 0), n, new(0, 0));
        var i1 = b.Add(new(-0.5f, 0.5f, 0), n, new(0, 1));
        var i2 = b.Add(new(0.5f, 0.5f, 0), n, new(1, 1));
        var i3 = b.Add(new(0.5f, -0.5f, 0), n, new(1, 0));
        b.Quad(i0, i1, i2, i3);
    }

    // Collects vertices and turns every triangle so that its front faces along its vertices' normals.
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];

        public int Count => _positions.Count;

        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uv.Add(uv);
            return _positions.Count - 1;
        }

        /// <summary>
        /// Works on the vertex lists alone, so call it before any triangle uses those vertices.
        /// </summary>
        public void RemoveLastRing(int count)
        {
            _positions.RemoveRange(_positions.Count - count, count);
            _normals.RemoveRange(_normals.Count - count, count);
            _uv.RemoveRange(_uv.Count - count, count);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var front = Mesh.FrontNormal(_positions[a], _positions[b], _positions[c]);
            if (front.LengthSquared() < 1e-12f)
                return; // the poles of a sphere make some quads into single triangles
            // The summed normals give the side the triangle should face; a negative dot product
            // means it faces away, and swapping two corners turns it round.
            var wanted = _normals[a] + _normals[b] + _normals[c];
            if (Vector3.Dot(front, wanted) < 0)
                (b, c) = (c, b);
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        public Mesh Build(string name) => new(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uv = [.. _uv],
            Triangles = [.. _triangles],
        };
    }
}
