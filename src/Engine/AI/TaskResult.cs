namespace Engine.AI;

/// <summary>What one tick of a task reports.</summary>
public enum TaskResult
{
    Success,
    Failure,

    /// <summary>Not done: the task is ticked again next frame without a new start.</summary>
    Running,
}
