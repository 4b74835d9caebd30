using FixedMath;
using Game.Battle;

namespace Game.Lockstep;

/// <summary>A logic component of an entity, sharing its owner's pose.</summary>
[NoBackup]
public abstract class ComponentBase : IComponent, INeedBackup
{
    public IWorld mWorld = null!;

    public EntityBase entity { get; set; } = null!;

    public TransformComponent transformComp { get; set; } = null!;

    /// <summary>Keeps the owner, the world and the owner's pose; the base ignores the parameters.</summary>
    public virtual void Init(EntityBase owner, IWorld world, object[]? param = null)
    {
        entity = owner;
        mWorld = world;
        transformComp = owner.transformComp
            ?? throw new InvalidOperationException(
                $"Component {GetType().Name} initialised on entity {owner.entityId}, which a rollback destroyed; initialise it on a live entity.");
    }

    /// <summary>The component classes this one needs beside it on the entity.</summary>
    public virtual List<Type> GetRequestComponent() => new();

    public virtual void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
    }

    public virtual void DoAfterBindViewEntity()
    {
    }

    public virtual void OnRollbackDestroy()
    {
    }
}
