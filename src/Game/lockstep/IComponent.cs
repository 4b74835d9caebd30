namespace Game.Lockstep;

// Marks the logic components and the pose; nothing tests for it at run time.
public interface IComponent
{
}
