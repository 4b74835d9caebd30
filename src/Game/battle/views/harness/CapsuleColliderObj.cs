using FixedPhysics;
using FixedPhysics.Shapes;

namespace Game.Battle.Views.Harness;

/// <summary>
/// A capsule of radius r = <see cref="radius"/> times the larger of the world scale's x and z, whose inner
/// segment is scale y times <see cref="height"/> minus r. It does not start itself: call <see cref="Init"/>.
/// </summary>
public sealed class CapsuleColliderObj : ColliderObj
{
    public float radius = 0.5f;
    public float height = 2;

    public override void Init()
    {
        if (entity is null)
        {
            var scale = Transform.LossyScale;
            var r = radius * MathF.Max(scale.X, scale.Z);
            var shape = new CapsuleShape(MathConverter.Convert(scale.Y * height - r), MathConverter.Convert(r));
            entity = new RigidBody(shape, WorldPosition, Mass);
        }
        base.Init();
    }
}
