namespace Game.Lockstep;

/// <summary>
/// Set-up, match start and teardown of a system. The world awakes the logic systems before the view
/// systems, starts them in the same order, and destroys them before the services. Before the first awake
/// it clears <see cref="WorldTables"/>, so the systems set their rules into empty tables.
/// </summary>
public interface ILifeCycle
{
    void DoAwake(IWorld world);

    void DoStart();

    void DoDestory();
}
