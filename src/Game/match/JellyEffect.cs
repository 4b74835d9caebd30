using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Match;

/// <summary>Makes the object's mesh wobble like jelly when a body hits it fast: every vertex follows a
/// damped spring pushed by the impact, more strongly towards the top of the mesh. Springs and the
/// private mesh copy come from <see cref="MeshMgr"/>, so a wobbling object allocates nothing per frame.</summary>
public sealed class JellyEffect : Component
{
    private const float MinImpactSpeedSquared = 9f;
    private const float MaxPush = 0.5f;
    private const float WobbleSeconds = 0.5f;
    // Time left above this means the last impact was less than 0.2 seconds ago.
    private const float IgnoreImpactsAbove = 0.3f;

    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;

    private Mesh? _assignedMesh;
    private readonly List<VertexRubber> _vr = [];

    /// <summary>Set while no spring is being stepped.</summary>
    public bool sleeping { get; private set; } = true;

    /// <summary>Seconds left of the current wobble.</summary>
    public float effectCT { get; private set; }

    public int verticesCount { get; private set; }
    public Mesh? WorkingMesh { get; private set; }
    public Mesh? OriginalMesh { get; private set; }
    public IReadOnlyList<VertexRubber> vr => _vr;
    public Vector3[] V3_WorkingMesh { get; private set; } = [];
    public Vector3 meshBoundsMax { get; private set; }
    public Vector3 meshBoundsSize { get; private set; }
    public Transform mTransform { get; private set; } = null!;

    protected override void OnStart()
    {
        meshFilter ??= GetComponent<MeshFilter>();
        meshRenderer ??= GetComponent<MeshRenderer>();
        // Bounds in the mesh's own space, the space of the vertices they are compared with.
        if (meshRenderer?.Mesh is { } drawn)
        {
            var (min, max) = drawn.Bounds;
            meshBoundsMax = max;
            meshBoundsSize = max - min;
        }
        _assignedMesh = meshFilter?.Mesh;
        OriginalMesh = meshFilter?.DrawnMesh;
        verticesCount = OriginalMesh?.VertexCount ?? 0;
        mTransform = Transform;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Body is null || collision.Velocity.LengthSquared() < MinImpactSpeedSquared)
            return;
        var d = collision.Transform.LocalPosition - Transform.LocalPosition;
        StartEffect(new Vector3(Math.Clamp(d.X, -MaxPush, MaxPush), 0f, Math.Clamp(d.Z, -MaxPush, MaxPush)));
    }

    /// <summary>An impact pushing every vertex by <paramref name="direction"/> (world space, rotated into the object's space).</summary>
    public void StartEffect(Vector3 direction)
    {
        if (effectCT > IgnoreImpactsAbove || OriginalMesh is null || meshFilter is null)
            return;
        var local = mTransform.InverseTransformDirection(direction);
        if (WorkingMesh is null)
            TakeWorkingMesh(meshFilter, OriginalMesh);
        foreach (var spring in _vr)
        {
            spring.sleeping = false;
            spring.pos += local;
        }
        sleeping = false;
        effectCT = WobbleSeconds;
    }

    private void TakeWorkingMesh(MeshFilter filter, Mesh original)
    {
        WorkingMesh = MeshMgr.Instance.GetMesh(filter);
        filter.Mesh = WorkingMesh;
        V3_WorkingMesh = original.Vertices;
        MeshMgr.Instance.GetVertexRubber(_vr, verticesCount);
        var height = meshBoundsSize.Y;
        for (var i = 0; i < verticesCount; i++)
        {
            var v = V3_WorkingMesh[i];
            // 1 at the top of the mesh, 0 at its bottom; a flat mesh moves whole.
            var intensity = height > 0f ? 1f - (meshBoundsMax.Y - v.Y) / height : 1f;
            _vr[i].Init(v, intensity, i);
        }
    }

    protected override void OnLateUpdate()
    {
        if (WorkingMesh is null || OriginalMesh is null || sleeping)
            return;
        OriginalMesh.VertexSpan.CopyTo(V3_WorkingMesh);
        var asleep = 0;
        for (var i = 0; i < verticesCount; i++)
        {
            var spring = _vr[i];
            if (spring.sleeping)
            {
                asleep++;
                continue;
            }
            spring.update(V3_WorkingMesh[i]);
            V3_WorkingMesh[i] = Vector3.Lerp(V3_WorkingMesh[i], spring.pos, spring.intensity);
            if (spring.sleeping)
                asleep++;
        }
        WorkingMesh.SetVertices(V3_WorkingMesh);
        effectCT -= Time.Delta;
        if (effectCT <= 0f && asleep == _vr.Count)
            sleeping = true;
    }

    protected override void OnDestroy()
    {
        if (WorkingMesh is null)
            return;
        WorkingMesh = null;
        if (meshFilter is not null)
            meshFilter.Mesh = _assignedMesh;
        MeshMgr.Instance.RecycleVertexRubber(_vr);
        _vr.Clear();
    }
}
