using FixedMath;
using FixedPhysics.Collision;
using Game.Battle.Physics;
using Game.Lockstep;

namespace Game.Battle.Heroes;

/// <summary>A hero-shaped body that finds contacts without resolving them and feels no gravity; the hero system makes none.</summary>
public sealed class HeroShadowEntity : EntityBase
{
    private static readonly FixedPoint PredictSpeed = 50;

    public ColliderComponent collider = new();

    public override void Init(IWorld world, int entityId, object[]? param = null)
    {
        base.Init(world, entityId, param);
        collider.SetRotateEnable(false);
    }

    public override void BindComponent()
    {
        base.BindComponent();
        AddComponent(collider);
    }

    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        if (collider.colliderEntity is { } body)
        {
            body.Collider.PersonalRule = CollisionRule.NoSolver;
            body.Gravity = FixedVector3.Zero;
        }
    }

    /// <summary>Runs along the direction whether held or not; turns the facing only while held.</summary>
    public void ExecutePredictCommand(PlayerInput? input)
    {
        if (input is null)
        {
            return;
        }
        if (collider.colliderEntity is { } body)
        {
            body.LinearVelocity = new FixedVector3(PredictSpeed * input.moveDir.X, body.LinearVelocity.y, PredictSpeed * input.moveDir.Y);
        }
        if (input.isTouchDown && (input.moveDir.X != FixedPoint.Zero || input.moveDir.Y != FixedPoint.Zero))
        {
            transformComp!.rotate = HeroFacing.Toward(input.moveDir);
        }
    }
}
