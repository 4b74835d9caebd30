using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Collider> _colliders = [];
    private readonly List<RaycastHit> _hits = [];

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>. Queries see the
    /// transforms as they are now; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, hitTriggers);
        hit = default;
        if (_hits.Count == 0)
            return false;
        hit = _hits[0];
        foreach (var h in _hits)
            if (h.Distance < hit.Distance)
                hit = h;
        return true;
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, hitTriggers);
        var hits = _hits.ToArray();
        // Stable: equal distances keep the colliders' creation order.
        return [.. hits.OrderBy(h => h.Distance)];
    }

    /// <summary>Writes the enabled colliders touching the sphere into <paramref name="results"/>, in the
    /// order the colliders were created, and returns how many were written (at most its length).</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        PrepareQuery();
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(ref sphere, center, box, results, layerMask, hitTriggers);
    }

    /// <summary>Whether any enabled solid collider of the layers, static ones only when asked, touches the box.</summary>
    internal bool CheckBox(Vector3 center, Vector3 halfExtents, int layerMask, bool staticOnly)
    {
        PrepareQuery();
        var support = SupportPrimitives.CreateBox(halfExtents);
        var box = new JBoundingBox(center - halfExtents, center + halfExtents);
        var identity = JQuaternion.Identity;
        JVector at = center;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || (staticOnly && !c.Proxy!.IsStatic) || !InMask(c, layerMask))
                continue;
            var shape = c.Shape!;
            var bounds = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(in box, in bounds))
                continue;
            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(in support, in shape, in identity, in data.Orientation, in at, in data.Position))
                return true;
        }
        return false;
    }

    private int Overlap<T>(ref T support, Vector3 center, JBoundingBox box, Collider[] results, int layerMask, bool hitTriggers)
        where T : struct, ISupportMappable
    {
        var count = 0;
        var identity = JQuaternion.Identity;
        JVector at = center;
        foreach (var c in _colliders)
        {
            if (count == results.Length)
                break;
            if ((c.IsTrigger && !hitTriggers) || !InMask(c, layerMask))
                continue;
            var shape = c.Shape!;
            var bounds = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(in box, in bounds))
                continue;
            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(in support, in shape, in identity, in data.Orientation, in at, in data.Position))
                results[count++] = c;
        }
        return count;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        PrepareQuery();
        _hits.Clear();
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0f))
            return;
        JVector from = origin;
        JVector along = Vector3.Normalize(direction);
        foreach (var c in _colliders)
        {
            if ((c.IsTrigger && !hitTriggers) || !InMask(c, layerMask))
                continue;
            var shape = c.Shape!;
            var bounds = shape.WorldBoundingBox;
            if (!bounds.RayIntersect(in from, in along, out var enter) || enter > maxDistance)
                continue;
            if (!shape.RayCast(in from, in along, out var normal, out var distance) || distance > maxDistance)
                continue;
            _hits.Add(new RaycastHit(c, origin + (Vector3)along * distance, normal, distance));
        }
    }

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;

    /// <summary>Queries answer for the scene as it stands: colliders enabled and objects moved since
    /// the last step are taken into account first.</summary>
    private void PrepareQuery()
    {
        Flush();
        SyncFromTransforms();
    }
}
