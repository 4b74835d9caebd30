namespace Engine.AI;

/// <summary>Base of leaf tasks that act: moves, shots, waits.</summary>
public abstract class ActionBase : TreeTask;
