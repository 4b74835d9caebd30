namespace Game.Lockstep;

/// <summary>A world service: initialised once at set-up, destroyed last at teardown; it gets no start call.</summary>
public abstract class ServiceBase : IService
{
    public IWorld mWorld = null!;

    public virtual void Init(IWorld world) => mWorld = world;

    public virtual void DoDestory()
    {
    }
}
