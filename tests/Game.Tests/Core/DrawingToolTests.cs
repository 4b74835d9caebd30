/*
 * Tests three small helpers that build scene objects: UITool for placing UI, DrawRender for curves
 * through control points, and DebugDrawTool for meshes and lines. Objects are built in code under
 * a headless host, and results are read back from their components. DrawRender works during a
 * frame, so its test steps the host before looking at the line.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public class DrawingToolTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void UIToolPlacesObjectsUnderTheParentAndZeroesStretchedOffsets()
    {
        var parent = new GameObject("parent") { Layer = 5 };
        var template = GameObject.Create<RectTransform>("cell");
        var rect = (RectTransform)template.Transform;
        // Anchors at opposite corners make the rect stretch. The offset and position are set to
        // non-zero values so that a missing reset would show.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(3, 4);
        rect.LocalPosition = new Vector3(9, 9, 9);

        var made = UITool.InstantiateGameObject(parent, template);
        var madeRect = (RectTransform)made.Transform;
        Assert.Same(parent.Transform, made.Transform.Parent);
        // The new object also takes layer 5 from its parent.
        Assert.Equal((Vector2.Zero, Vector2.Zero, 5), (madeRect.OffsetMin, madeRect.AnchoredPosition, made.Layer));

        var loose = UITool.InstantiateGameObject(null, "loose");
        Assert.Null(loose.Transform.Parent);

        using var log = new LogRecorder();
        Assert.Null(UITool.ResourcesLoadCheckNull<Engine.Assets.TextAsset>("Nowhere/Missing"));
        Assert.Contains(log.Errors, e => e.Contains("Nowhere/Missing"));
    }

    [Fact]
    public void DrawRenderLaysTheCurveThroughTheMidpoint()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(10, 0, 0);
        var o = new GameObject("curve");
        var line = o.AddComponent<LineRenderer>();
        var draw = o.AddComponent<DrawRender>();
        draw.controlPoints = [a, b];
        _host.Step();

        Assert.Equal(20, line.PositionCount);
        // The curve has 20 points, indexed 0 to 19, and the last one lands exactly on the second
        // control point.
        Assert.Equal(new Vector3(10, 0, 0), line.GetPosition(19));
        // Index 9 ends the first half of the points and lies at the midpoint, X = 5. The final 3
        // is the number of decimals compared.
        Assert.Equal(5f, line.GetPosition(9).X, 3);
    }

    [Fact]
    public void CreateMeshFansTrianglesOnOneSharedObject()
    {
        var first = DebugDrawTool.CreateMesh([Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitZ]);
        var second = DebugDrawTool.CreateMesh([Vector3.Zero, Vector3.UnitX, Vector3.One]);
        Assert.Same(first, second);
        // A fan over the first four vertices would need six indices. Reading three through the
        // first reference shows that the second call replaced the mesh on the shared object, so
        // earlier results do not survive a new call.
        Assert.Equal([0, 1, 2], first.GetComponent<MeshFilter>()!.Mesh!.Triangles);
        Assert.Equal(0.05f, DebugDrawTool.GetLineRenderer(new GameObject("l").Transform).StartWidth);
    }
}
