using FixedMath;

namespace Game.Lockstep;

/// <summary>
/// A view system: driven by the engine's frames and fixed steps rather than by ticks. It may read the
/// logic state but never changes it.
/// </summary>
public abstract class ViewSystemBase : ILifeCycle
{
    public IWorld mWorld = null!;

    public virtual void DoAwake(IWorld world) => mWorld = world;

    public virtual void DoStart()
    {
    }

    public virtual void DoDestory()
    {
    }

    /// <summary>Once per rendered frame, with the frame time in seconds.</summary>
    public virtual void DoUpdate(FixedPoint deltaTime)
    {
    }

    /// <summary>Once per engine fixed step, with the fixed step length in seconds.</summary>
    public virtual void DoFixedUpdate(FixedPoint deltaTime)
    {
    }

    /// <summary>After the frame's late updates; nothing drives it in this game.</summary>
    public virtual void DoLatedUpdate(FixedPoint deltaTime)
    {
    }
}
