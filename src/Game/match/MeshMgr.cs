using Engine.Rendering;
using Game.Core;

namespace Game.Match;

/// <summary>Private mesh copies for deformed objects and the pool of idle jelly springs. Copies are
/// kept for the whole run, so an object that wobbles again reuses its copy.</summary>
public sealed class MeshMgr : SingletonBase<MeshMgr>
{
    // Keyed by the instance id of the mesh filter's object: one filter per object.
    private readonly Dictionary<int, Mesh> meshCache = [];
    private readonly List<VertexRubber> vertexRubberCache = new(1024);

    public int IdleVertexRubberCount => vertexRubberCache.Count;

    /// <summary>The filter's private copy, made from its current mesh on the first request.</summary>
    public Mesh GetMesh(MeshFilter filter)
    {
        var id = filter.GameObject.InstanceId;
        if (meshCache.TryGetValue(id, out var copy))
            return copy;
        var source = filter.DrawnMesh
            ?? throw new InvalidOperationException($"Mesh filter on '{filter.GameObject.Path}' has no mesh to copy; give it a mesh or a primitive first.");
        copy = Copy(source);
        meshCache[id] = copy;
        return copy;
    }

    /// <summary>Moves <paramref name="num"/> idle springs to the end of <paramref name="list"/>, growing the pool first when it holds fewer.</summary>
    public void GetVertexRubber(List<VertexRubber> list, int num)
    {
        while (vertexRubberCache.Count < num)
            vertexRubberCache.Add(new VertexRubber());
        for (var i = 0; i < num; i++)
            list.Add(vertexRubberCache[i]);
        vertexRubberCache.RemoveRange(0, num);
    }

    /// <summary>Returns every spring of <paramref name="list"/> to the pool; the caller empties its list.</summary>
    public void RecycleVertexRubber(List<VertexRubber> list) => vertexRubberCache.AddRange(list);

    private static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name)
        {
            Vertices = source.Vertices,
            Normals = source.Normals,
            Uv = source.Uv,
            Colors = source.Colors,
        };
        copy.Triangles = source.Triangles;
        copy.MarkDynamic();
        return copy;
    }
}
