/*
 * Passes one tick number to every registered owner of match state, to save, restore or trim it;
 * register owners before the first Backup, as a rollback can only return to ticks they have saved.
 */
namespace Game.Lockstep.Keepers;

/// <summary>Has every registered state owner snapshot its state under a tick, in registration order.</summary>
public sealed class TimeMachineHelper
{
    public World? mWorld;
    public List<ITimeMachine> mTimeMachines = new();

    public TimeMachineHelper(World? world) => mWorld = world;

    /// <summary>
    /// Gives 0 without a world as well as at the world's own tick 0.
    /// </summary>
    public int Tick => mWorld?.clientTick ?? 0;

    public void Register(ITimeMachine owner) => mTimeMachines.Add(owner);

    public void Backup(int tick)
    {
        foreach (var owner in mTimeMachines)
        {
            owner.Backup(tick);
        }
    }

    public void RollbackTo(int tick)
    {
        foreach (var owner in mTimeMachines)
        {
            owner.RollbackTo(tick);
        }
    }

    public void Clean(int maxVerifiedTick)
    {
        foreach (var owner in mTimeMachines)
        {
            owner.CleanSnapshot(maxVerifiedTick);
        }
    }
}
