using System.Numerics;

namespace Engine.Rendering;

/// <summary>The "_Mask" material value as the share of a ring left undrawn: of a mesh laid around its
/// local Y axis, the triangles whose centre lies within the first <c>mask</c> of a turn (clockwise from
/// +Z, seen from above) are dropped. Masks are taken in steps of 1/<see cref="Steps"/>.</summary>
public static class RingMask
{
    public const string Property = "_Mask";
    public const int Steps = 64;

    /// <summary>The step of a mask value: 0 draws everything, <see cref="Steps"/> nothing.</summary>
    public static int Step(float mask) => (int)MathF.Round(Math.Clamp(mask, 0f, 1f) * Steps);

    /// <summary>The part of <paramref name="mesh"/> drawn at mask step <paramref name="step"/>.</summary>
    public static Mesh Cut(Mesh mesh, int step)
    {
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        var kept = new List<int>(triangles.Length);
        var share = step / (float)Steps;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var centre = (vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) / 3f;
            if (new Vector2(centre.X, centre.Z).LengthSquared() < 1e-8f)
            {
                // Triangles on the axis belong to no angle: drawn only while nothing is masked.
                if (step == 0)
                    kept.AddRange([triangles[i], triangles[i + 1], triangles[i + 2]]);
                continue;
            }
            var turn = MathF.Atan2(centre.X, centre.Z) / (2f * MathF.PI);
            if (turn < 0f)
                turn += 1f;
            if (turn >= share)
                kept.AddRange([triangles[i], triangles[i + 1], triangles[i + 2]]);
        }
        var cut = new Mesh(mesh.Name + " (masked)")
        {
            Vertices = mesh.Vertices,
        };
        if (mesh.NormalSpan.Length == vertices.Length)
            cut.Normals = mesh.Normals;
        if (mesh.UvSpan.Length == vertices.Length)
            cut.Uv = mesh.Uv;
        cut.Triangles = [.. kept];
        return cut;
    }
}
