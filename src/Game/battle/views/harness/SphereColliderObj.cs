using FixedPhysics;
using FixedPhysics.Shapes;

namespace Game.Battle.Views.Harness;

/// <summary>A sphere of <see cref="radius"/> times the largest world scale component; it starts itself.</summary>
public sealed class SphereColliderObj : ColliderObj
{
    public float radius = 1;

    protected override void OnStart() => Init();

    public override void Init()
    {
        if (entity is null)
        {
            var scale = Transform.LossyScale;
            var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            entity = new RigidBody(new SphereShape(MathConverter.Convert(radius * largest)), WorldPosition, Mass);
        }
        base.Init();
    }
}
