namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>Starts a routine hosted by this component. Its first step runs inside this call; it
    /// ends when its steps end, when stopped, or when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps)
    {
        if (IsDestroyed || !GameObject.IsAlive)
            throw new InvalidOperationException($"Routine started on destroyed '{Name}'; start it from an active component.");
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine started on inactive '{GameObject.Path}'; activate the object first.");
        return EngineLoop.Current.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineLoop.Current.Routines.StopAll(this);
}
