/*
 * Checks the wobble of a jelly cube from impact to rest. An impact, either a thrown ball or a
 * direct StartEffect call, gives the cube a private working mesh and offsets its springs; each
 * frame then moves the vertices until the cube sleeps. MeshMgr is shared between cubes: it holds
 * the idle springs and finds the working mesh of a filter. Cubes come from JellyStage and must be
 * stepped once before use, which StartedCube does.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Match;

namespace Game.Tests.Match;

public class JellyEffectTests
{
    /// <summary>
    /// With 0.02 s frames the frame counts below convert to time: 5 frames are 0.1 s and 13 are
    /// 0.26 s.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    private static Vector3[] CubeVertices => PrimitiveMeshes.Get(PrimitiveType.Cube).Vertices;

    private JellyEffect StartedCube(string name = "Jelly", Vector3 position = default, float yaw = 0f)
    {
        var jelly = JellyStage.Cube(name, position, yaw);
        _host.Step();
        return jelly;
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void Only_a_fast_body_sets_off_a_wobble(float speed, bool wobbles)
    {
        var jelly = StartedCube();
        // The gap is 2 - 0.5 - 0.25 = 1.25 units, which even the slower ball crosses in about 0.43
        // s. Both balls therefore hit within the second, and only their speed decides the outcome.
        JellyStage.Ball(new Vector3(-2f, 0f, 0f), Vector3.Zero, speed);

        _host.StepSeconds(1);

        Assert.Equal(wobbles, jelly.WorkingMesh is not null);
        Assert.Equal(wobbles ? jelly.WorkingMesh : null, jelly.GetComponent<MeshFilter>()!.Mesh);
    }

    [Fact]
    public void Impact_deforms_the_private_copy_and_it_settles_back_to_rest()
    {
        var jelly = StartedCube();
        jelly.StartEffect(new Vector3(0.5f, 0f, 0f));
        // Before any step every spring is displaced by the full impulse, whatever its intensity;
        // intensity matters only when vertices are moved.
        Assert.All(jelly.vr, s => Assert.Equal(s.target + new Vector3(0.5f, 0f, 0f), s.pos));

        _host.Step();
        var moved = jelly.WorkingMesh!.Vertices;
        Assert.NotEqual(CubeVertices, moved);
        // Top vertices follow their springs fully, bottom ones stay put.
        var top = Array.FindIndex(CubeVertices, v => v.Y > 0.4f);
        var bottom = Array.FindIndex(CubeVertices, v => v.Y < -0.4f);
        Assert.Equal((1f, 0f), (jelly.vr[top].intensity, jelly.vr[bottom].intensity));
        // One step leaves 0.7875 of the offset, so a vertex of intensity 1 has moved 0.5 * 0.7875
        // = 0.39375 along x.
        Assert.Equal(CubeVertices[top].X + 0.5f * 0.7875f, moved[top].X, 5);
        Assert.Equal(CubeVertices[bottom], moved[bottom]);

        Assert.True(_host.StepUntil(() => jelly.sleeping, maxFrames: 600));
        Assert.Equal(CubeVertices, jelly.WorkingMesh.Vertices);
        Assert.True(jelly.effectCT <= 0f);
        // An unchanged version over five more frames shows that a sleeping cube no longer writes
        // to its mesh.
        var version = jelly.WorkingMesh.Version;
        _host.Step(5);
        Assert.Equal(version, jelly.WorkingMesh.Version);
    }

    [Theory]
    [InlineData(5, true)]   // 0.1 s later: the first wobble is still fresh
    [InlineData(13, false)] // 0.26 s later
    public void A_second_impact_within_a_fifth_of_a_second_is_ignored(int frames, bool ignored)
    {
        var jelly = StartedCube();
        jelly.StartEffect(new Vector3(0.1f, 0f, 0f));
        _host.Step(frames);
        // Read just before the second impact: an ignored one must leave this value alone, an
        // accepted one sets it back to 0.5.
        var left = jelly.effectCT;

        jelly.StartEffect(new Vector3(0.1f, 0f, 0f));

        Assert.Equal(ignored ? left : 0.5f, jelly.effectCT);
    }

    [Fact]
    public void Push_from_a_contact_is_limited_flattened_and_turned_into_the_objects_space()
    {
        // Turned a quarter about y: world +x is local +z and world -z is local +x.
        var jelly = StartedCube(yaw: 90f);
        JellyStage.Ball(new Vector3(3f, 0.3f, -3f), new Vector3(0f, 0.3f, 0f), 6f);

        Assert.True(_host.StepUntil(() => jelly.WorkingMesh is not null, maxFrames: 100));

        // The ball flies towards -x and +z at about 4.24 on each axis, and the push points the
        // opposite way, held to 0.5 per axis. World (0.5, 0, -0.5) becomes local (0.5, 0, 0.5)
        // under the quarter turn.
        var local = Vector3.Transform(new Vector3(0.5f, 0f, -0.5f), Quaternion.Inverse(jelly.Transform.Rotation));
        var spring = jelly.vr[0];
        // The springs have already run one step when the mesh appears, so dividing by 0.7875 gets
        // the starting push back.
        var pushed = (spring.pos - spring.target) / 0.7875f;
        Assert.Equal(local.X, pushed.X, 4);
        Assert.Equal(0f, pushed.Y, 4);
        Assert.Equal(local.Z, pushed.Z, 4);
        Assert.Equal(0.5f, MathF.Abs(pushed.X), 4);
    }

    [Fact]
    public void Repeated_hits_reuse_the_springs_and_destroying_returns_them_and_the_mesh()
    {
        var jelly = StartedCube();
        var filter = jelly.GetComponent<MeshFilter>()!;
        jelly.StartEffect(Vector3.UnitX);
        var springs = jelly.vr.ToList();
        var working = jelly.WorkingMesh;
        // Taken while the cube holds its springs, so a second hit that drew new ones would lower
        // the count.
        var idle = MeshMgr.Instance.IdleVertexRubberCount;
        Assert.True(_host.StepUntil(() => jelly.sleeping, maxFrames: 600));

        jelly.StartEffect(-Vector3.UnitX);
        _host.Step(3);

        Assert.False(jelly.sleeping);
        Assert.Equal(springs, jelly.vr);
        Assert.Same(working, jelly.WorkingMesh);
        Assert.Equal(idle, MeshMgr.Instance.IdleVertexRubberCount);

        jelly.Destroy();
        _host.Step();
        Assert.Null(filter.Mesh);
        Assert.Equal(idle + springs.Count, MeshMgr.Instance.IdleVertexRubberCount);

        var next = StartedCube("Next", new Vector3(5f, 0f, 0f));
        next.StartEffect(Vector3.UnitX);
        // Compared as sets, because the pool may hand the same springs out in another order.
        Assert.Equal(springs.ToHashSet(), next.vr.ToHashSet());
    }

    [Fact]
    public void Each_object_deforms_its_own_copy_and_the_shared_mesh_stays_untouched()
    {
        var a = StartedCube("A");
        var b = StartedCube("B", new Vector3(5f, 0f, 0f));
        // Different directions matter here: with equal pushes, two separate copies would have
        // equal vertices and the comparison would prove nothing.
        a.StartEffect(Vector3.UnitX);
        b.StartEffect(Vector3.UnitZ);
        _host.Step();

        Assert.NotSame(a.WorkingMesh, b.WorkingMesh);
        Assert.NotEqual(a.WorkingMesh!.Vertices, b.WorkingMesh!.Vertices);
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Cube), a.OriginalMesh);
        Assert.Equal(CubeVertices, b.OriginalMesh!.Vertices);
        Assert.Same(a.WorkingMesh, MeshMgr.Instance.GetMesh(a.GetComponent<MeshFilter>()!));
    }
}
