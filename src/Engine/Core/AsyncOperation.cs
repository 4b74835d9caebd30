namespace Engine.Core;

/// <summary>Progress of work that finishes over several frames (scene loads and unloads, downloads).</summary>
public class AsyncOperation
{
    /// <summary>0..1; a scene load stops at 0.9 while its activation is held back.</summary>
    public float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<AsyncOperation>? Completed;

    protected internal void Complete()
    {
        if (IsDone)
            return;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        Completed = null;
    }
}
