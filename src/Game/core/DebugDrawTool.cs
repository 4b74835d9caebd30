using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Development drawing aids. The shape-drawing calls are kept for their callers and draw nothing.</summary>
public static class DebugDrawTool
{
    public const string MeshObjectName = "mesh";

    private static GameObject? _meshObject;

    static DebugDrawTool() => SingletonRegistry.Register(static () => _meshObject = null);

    /// <summary>The object's line renderer, added (0.05 wide at both ends) when it has none.</summary>
    public static LineRenderer GetLineRenderer(Transform transform)
    {
        if (transform.GameObject.GetComponent<LineRenderer>() is { } existing)
            return existing;
        var line = transform.GameObject.AddComponent<LineRenderer>();
        line.StartWidth = 0.05f;
        line.EndWidth = 0.05f;
        return line;
    }

    /// <summary>Shows the vertices as a triangle fan on one shared red unlit object named "mesh" at (0, 0.1, 0).</summary>
    public static GameObject CreateMesh(List<Vector3> vertices)
    {
        if (_meshObject is not { IsAlive: true })
        {
            _meshObject = new GameObject(MeshObjectName);
            _meshObject.Transform.Position = new Vector3(0, 0.1f, 0);
            _meshObject.AddComponent<MeshFilter>();
            _meshObject.AddComponent<MeshRenderer>().SharedMaterial = new Material("Unlit/Color") { Color = Color.Red };
        }
        var triangles = new List<int>();
        for (var k = 0; k + 2 < vertices.Count; k++)
            triangles.AddRange([0, k + 1, k + 2]);
        var mesh = new Mesh(MeshObjectName) { Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.MarkDynamic();
        _meshObject.GetComponent<MeshFilter>()!.Mesh = mesh;
        return _meshObject;
    }

    /// <summary>True when the object's local turn about the vertical axis is not above 0 degrees.</summary>
    public static bool IsFacingRight(Transform transform) => transform.LocalEulerAngles.Y <= 0;

    // The shape drawings below draw nothing by rule: the shipped game keeps its callers and shows no debug shapes.
    public static void DrawLine(Vector3 start, Vector3 end, Color color) { }
    public static void DrawSector(Transform transform, float angle, float radius, Color color) { }
    public static void DrawCircle(Transform transform, float radius, Color color) { }
    public static void DrawRectangle(Transform transform, float length, float width, Color color) { }
    public static void DrawBox(Vector3 center, Vector3 size, Color color) { }
    public static void DrawRectangle2D(Transform transform, float length, float width, Color color) { }
    public static void DrawSectorSolid(Transform transform, float angle, float radius, Color color) { }
    public static void DrawCircleSolid(Transform transform, float radius, Color color) { }
    public static void DrawRectangleSolid(Transform transform, float length, float width, Color color) { }
    public static void DrawRectangleSolid2D(Transform transform, float length, float width, Color color) { }
}
