using System.Numerics;
using FixedPhysics;
using FixedPhysics.Shapes;

namespace Game.Battle.Views.Harness;

/// <summary>A box of <see cref="size"/> scaled by the world scale, with a material of the library's defaults; it starts itself.</summary>
public sealed class BoxColliderObj : ColliderObj
{
    public Vector3 size = Vector3.One;

    protected override void OnStart() => Init();

    public override void Init()
    {
        if (entity is null)
        {
            var extents = size * Transform.LossyScale;
            var shape = new BoxShape(MathConverter.Convert(extents.X), MathConverter.Convert(extents.Y), MathConverter.Convert(extents.Z));
            entity = new RigidBody(shape, WorldPosition, Mass) { Material = new FixedPhysics.Material() };
        }
        base.Init();
    }
}
