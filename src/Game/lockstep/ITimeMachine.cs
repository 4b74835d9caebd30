namespace Game.Lockstep;

/// <summary>Per-tick snapshots of a part of the world's state.</summary>
public interface ITimeMachine
{
    /// <summary>Records the whole state under <paramref name="tick"/>, replacing an earlier record of that tick.</summary>
    void Backup(int tick);

    /// <summary>Restores the state recorded under <paramref name="tick"/>.</summary>
    void RollbackTo(int tick);

    /// <summary>May drop the records of ticks older than <paramref name="maxVerifiedTick"/>.</summary>
    void CleanSnapshot(int maxVerifiedTick);
}
