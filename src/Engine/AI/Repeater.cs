namespace Engine.AI;

/// <summary>Runs the child <see cref="Count"/> times, or for ever, starting it again on the tick after
/// each run; reports the last run's result, or a failure at once with <see cref="EndOnFailure"/>.</summary>
public sealed class Repeater : Decorator
{
    public int Count = 1;
    public bool RepeatForever;
    public bool EndOnFailure;

    private int _runs;

    protected internal override void OnStart() => _runs = 0;

    protected internal override TaskResult OnUpdate()
    {
        var result = Child.Run();
        if (result == TaskResult.Running)
            return result;
        _runs++;
        if (EndOnFailure && result == TaskResult.Failure)
            return result;
        return RepeatForever || _runs < Count ? TaskResult.Running : result;
    }
}
