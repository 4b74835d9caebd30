namespace Engine.AI;

/// <summary>Ticks every unfinished child each tick. Fails as soon as one fails (interrupting the
/// others); succeeds once all have succeeded. Conditional aborts do not apply to it.</summary>
public sealed class Parallel : Composite
{
    private TaskResult?[] _results = [];

    protected internal override void OnStart() => _results = new TaskResult?[Children.Count];

    protected internal override TaskResult OnUpdate()
    {
        var running = false;
        for (var i = 0; i < Children.Count; i++)
        {
            if (_results[i] is not null)
                continue;
            var result = Children[i].Run();
            if (result == TaskResult.Failure)
            {
                foreach (var child in Children)
                    child.Interrupt();
                return result;
            }
            if (result == TaskResult.Running)
                running = true;
            else
                _results[i] = result;
        }
        return running ? TaskResult.Running : TaskResult.Success;
    }
}
