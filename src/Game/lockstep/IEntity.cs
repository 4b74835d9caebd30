namespace Game.Lockstep;

// Marks the logic entities; nothing tests for it at run time.
public interface IEntity
{
}
