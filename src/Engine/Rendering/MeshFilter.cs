using Engine.Core;

namespace Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws: <see cref="Mesh"/> when
/// set, else the built-in shape named by <see cref="Primitive"/> (what scenes usually give).</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;
    public PrimitiveType? Primitive;

    public Mesh? DrawnMesh => Mesh ?? (Primitive is { } p ? PrimitiveMeshes.Get(p) : null);
}
