namespace Game.Lockstep;

// Marks the types whose state goes into snapshots; nothing tests for it at run time.
public interface INeedBackup
{
}
