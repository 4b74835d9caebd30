using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A ball; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    [TreeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Thickness(scale));

    internal override float Thickness(Vector3 scale) => MathF.Max(_radius * MaxAbs(scale), 1e-3f);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
