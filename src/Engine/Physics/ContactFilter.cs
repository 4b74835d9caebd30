using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Keeps triggers out of the solver and applies the layer matrix and carrying. Asked before
/// the shapes are tested and again for every contact found, so a rule that changes takes effect at once.</summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && Collide(a, b);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration) => Collide(shapeA, shapeB);

    private bool Collide(RigidBodyShape shapeA, RigidBodyShape shapeB)
    {
        if (!world.TryGetCollider(shapeA.ShapeId, out var a) || !world.TryGetCollider(shapeB.ShapeId, out var b))
            return false;
        if (a.IsTrigger || b.IsTrigger)
            return false;
        if (!world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer))
            return false;
        return !IsCarrying(a.Proxy!, b.Proxy!) && !IsCarrying(b.Proxy!, a.Proxy!);
    }

    /// <summary>A kinematic body under another body's object rides on it instead of colliding.</summary>
    private static bool IsCarrying(BodyProxy carrier, BodyProxy rider) =>
        rider.IsKinematic && !carrier.IsStatic && rider.Transform.IsChildOf(carrier.Transform);
}
