/*
 * Copies engine meshes, textures and render textures to the GPU through raylib and caches each
 * copy under its engine object. Every lookup compares the stored version or generation with the
 * current one: a changed mesh is unloaded and uploaded again, a changed texture gets new pixels in
 * place, and a stale render texture is replaced. DropReleased frees render textures that were
 * released and not requested again, while meshes and textures stay cached until Dispose. The calls
 * need an open raylib window.
 */
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineTexture = Engine.Rendering.Texture2D;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using RayMesh = Raylib_cs.Mesh;
using RayTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The GPU copies of engine meshes, textures and render textures, made on first draw and
/// made again when the engine object changes (its version) or is released (its generation).</summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>
    /// Keys are compared by reference, so two meshes with equal content still get separate copies.
    /// </summary>
    private readonly Dictionary<EngineMesh, (RayMesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, (RayTexture Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, (RenderTexture2D Target, int Generation)> _targets = new(ReferenceEqualityComparer.Instance);

    public RayMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var held))
        {
            if (held.Version == mesh.Version)
                return held.Mesh;
            // This frees the buffers behind the struct returned earlier, so callers should ask
            // again for each draw and not keep the result.
            Raylib.UnloadMesh(held.Mesh);
        }
        var uploaded = Upload(mesh);
        _meshes[mesh] = (uploaded, mesh.Version);
        return uploaded;
    }

    public RayTexture Texture(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var held))
        {
            if (held.Version != texture.Version)
            {
                // The GPU texture keeps its id and its first size, so the new pixels must have the
                // width and height of the first load.
                Raylib.UpdateTexture(held.Texture, texture.Pixels);
                _textures[texture] = (held.Texture, texture.Version);
            }
            return held.Texture;
        }
        RayTexture made;
        // The array is pinned only while raylib copies it to the GPU. The image is not unloaded,
        // because its memory belongs to the managed array.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            made = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        _textures[texture] = (made, texture.Version);
        return made;
    }

    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var held))
        {
            if (held.Generation == texture.Generation && texture.IsCreated)
                return held.Target;
            Raylib.UnloadRenderTexture(held.Target);
        }
        texture.MarkUsed();
        var made = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        // The generation is read after MarkUsed, so the entry records the state which that call
        // leaves behind.
        _targets[texture] = (made, texture.Generation);
        return made;
    }

    /// <summary>Frees the copies of render textures released since the last frame.</summary>
    public void DropReleased()
    {
        // The loop walks a copy because it removes entries from the dictionary.
        foreach (var (texture, held) in _targets.ToArray())
            if (!texture.IsCreated && held.Generation != texture.Generation)
            {
                Raylib.UnloadRenderTexture(held.Target);
                _targets.Remove(texture);
            }
    }

    private static RayMesh Upload(EngineMesh source)
    {
        var vertices = source.VertexSpan;
        var normals = source.NormalSpan;
        var uv = source.UvSpan;
        var colors = source.ColorSpan;
        var triangles = source.TriangleSpan;
        var mesh = new RayMesh { VertexCount = vertices.Length, TriangleCount = triangles.Length / 3 };
        // The arrays come from raylib's allocator because UnloadMesh later frees them with it;
        // managed memory here would break that.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertices.Length * 2 * sizeof(float)));
        for (var i = 0; i < vertices.Length; i++)
        {
            mesh.Vertices[i * 3] = vertices[i].X;
            mesh.Vertices[i * 3 + 1] = vertices[i].Y;
            mesh.Vertices[i * 3 + 2] = vertices[i].Z;
            // A mesh with too few normals gets straight up for the rest, and missing texture
            // coordinates become (0, 0), so both arrays always match the vertex count.
            var n = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            var t = i < uv.Length ? uv[i] : System.Numerics.Vector2.Zero;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        // Colours are used only when there is exactly one per vertex; otherwise the pointer stays
        // null and the mesh carries no colours.
        if (colors.Length == vertices.Length && colors.Length > 0)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertices.Length * 4));
            for (var i = 0; i < colors.Length; i++)
            {
                var c = ColorConvert.ToRay(colors[i]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
        for (var i = 0; i < triangles.Length; i++)
            mesh.Indices[i] = (ushort)triangles[i];
        // The upload writes the buffer ids into the struct through the reference, so the struct
        // must be copied into the cache only afterwards.
        Raylib.UploadMesh(ref mesh, source.IsDynamic);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (_, held) in _meshes)
            Raylib.UnloadMesh(held.Mesh);
        foreach (var (_, held) in _textures)
            Raylib.UnloadTexture(held.Texture);
        foreach (var (_, held) in _targets)
            Raylib.UnloadRenderTexture(held.Target);
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }
}
