namespace Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the object's world transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.DrawnMesh;

    public override bool IsVisibleTo(Camera camera) => base.IsVisibleTo(camera) && Mesh is { VertexCount: > 0 };
}
