using FixedMath;

namespace Game.Lockstep;

/// <summary>A logic system, stepped once per simulated tick in the world's set-up order.</summary>
public abstract class SystemBase : ILifeCycle
{
    public IWorld mWorld = null!;

    public virtual void DoAwake(IWorld world) => mWorld = world;

    public virtual void DoStart()
    {
    }

    public virtual void DoDestory()
    {
    }

    /// <summary>One tick of <paramref name="deltaTime"/> seconds (the world's tick length).</summary>
    public virtual void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
    }
}
