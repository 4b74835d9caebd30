/*
 * Checks the built-in shapes and the rules Mesh keeps for indices, versions and normals. Front
 * faces wind clockwise, and both the shape test and the normal test depend on that convention.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f)]
    [InlineData(PrimitiveType.Quad, 0.5f, 0.5f)]
    public void Shapes_have_their_size_and_every_triangle_faces_along_its_normals(PrimitiveType type, float halfWidth, float halfHeight)
    {
        var mesh = PrimitiveMeshes.Create(type);
        // Bounds give half sizes directly because the shapes are centred on the origin; a plane is
        // 10 wide and has no height.
        var (min, max) = mesh.Bounds;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;

        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(-halfWidth, min.X, 3);
        Assert.Equal(halfHeight, max.Y, 3);
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The winding normal must point the same way as the sum of the three vertex normals.
            // The sum lets smooth shapes pass, where no vertex normal need equal the face normal.
            var front = Mesh.FrontNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            Assert.True(Vector3.Dot(front, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Triangles_out_of_range_are_refused()
    {
        var mesh = new Mesh("bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2, so 3 is the first bad one. The next case fails
        // because two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
    }

    [Fact]
    public void Every_change_grows_the_version_and_normals_follow_the_clockwise_front()
    {
        var mesh = new Mesh("fan") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)] };
        // Read after the vertices are set, so only the later changes count.
        var before = mesh.Version;
        mesh.Triangles = [0, 1, 2];
        mesh.RecalculateNormals();

        Assert.True(mesh.Version > before);
        // Clockwise seen from -Z, so the front faces -Z (towards a camera looking along +Z).
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }
}
