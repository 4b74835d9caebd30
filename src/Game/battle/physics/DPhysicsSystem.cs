using FixedMath;
using FixedPhysics;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;
using Game.Battle.Views;
using Game.Lockstep;
using Game.Lockstep.Views;

namespace Game.Battle.Physics;

/// <summary>
/// Owns the match's fixed-point physics space and steps it once per tick, and builds bodies from the
/// collider descriptions on the entities' templates.
/// </summary>
public sealed class DPhysicsSystem : SystemBase
{
    public const string configFilePath = "ECS/PhysicsConfig";

    private static PhysicsConfig? _config;

    public Space? physiscSpace;

    /// <summary>The shared configuration, loaded on first use and again on every use while it is missing.</summary>
    public static PhysicsConfig? Config
    {
        get => _config ??= BattleResources.LoadPhysicsConfig(configFilePath);
        internal set => _config = value;
    }

    public Space? PhysiscSpace
    {
        get => physiscSpace;
        set => physiscSpace = value;
    }

    /// <summary>A new space with the library's defaults and the configured gravity (the default one, logged, without a configuration).</summary>
    public override void DoAwake(IWorld world)
    {
        base.DoAwake(world);
        LayerCollisionMatrix.Reset();
        physiscSpace = new Space();
        var config = Config;
        if (config is null)
        {
            LockstepLog.Error(LayerCollisionMatrix.MissingConfigMessage);
        }
        physiscSpace.Gravity = config?.gravity ?? PhysicsConfig.DefaultGravity;
    }

    public override void DoDestory()
    {
        base.DoDestory();
        physiscSpace = null;
    }

    /// <summary>
    /// One library step of its own length (1/60 s) per tick, whatever the tick's length: gravity, damping and
    /// velocities act over 1/60 s per 0.05-s tick. That is the match's rule and every client keeps it.
    /// </summary>
    public override void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        base.DoOptimisticFixedUpdate(deltaTime);
        physiscSpace?.Update();
    }

    /// <summary>
    /// A body for the description at the pose's position plus the description's centre offset, in the space;
    /// null without a description. The handler hears a dynamic body's every position update.
    /// </summary>
    public RigidBody? CreateCollider(ColliderConfigData? data, TransformComponent transform, Action<RigidBody>? onPositionUpdated)
    {
        if (data is null)
        {
            return null;
        }
        ConvexShape shape = data.colliderType switch
        {
            ColliderType.Box => new BoxShape(data.boxSize.x, data.boxSize.y, data.boxSize.z),
            ColliderType.Capsule => new CapsuleShape(data.capsuleHeight, data.capsuleRadius),
            _ => new SphereShape(data.sphereRadius),
        };
        var body = new RigidBody(shape, transform.pos + data.center, data.mass)
        {
            Orientation = transform.rotate,
            Center = data.center,
        };
        body.Collider.Group = LayerCollisionMatrix.GetGroupByLayer(data.layer);
        body.Tag = data.tag;
        body.Collider.Tag = data.tag;
        body.FreezeConstraints = data.freezeConstraints;
        body.Material = new FixedPhysics.Material(data.staticFriction, data.kineticFriction, data.bounciness);
        body.LinearDamping = data.drag;
        body.AngularDamping = data.angularDrag;
        if (data.isTrigger)
        {
            body.Collider.PersonalRule = CollisionRule.NoSolver;
            body.Gravity = FixedVector3.Zero;
        }
        else
        {
            body.Collider.PersonalRule = CollisionRule.Defer;
            body.Gravity = null;
        }
        if (onPositionUpdated is not null && body.IsDynamic)
        {
            body.PositionUpdated += onPositionUpdated;
        }
        AddCollider(body);
        return body;
    }

    public void AddCollider(RigidBody body) => physiscSpace?.Add(body);

    public void RemoveCollider(RigidBody? body)
    {
        if (body is null)
        {
            LockstepLog.Error("obj is null!");
            return;
        }
        physiscSpace?.Remove(body);
    }
}
