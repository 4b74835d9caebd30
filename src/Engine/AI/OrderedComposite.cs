namespace Engine.AI;

/// <summary>Runs its children one after another until one gives the deciding result (a failure for a
/// sequence, a success for a selector). It remembers the answers of its conditions, so that with an
/// abort type it can ask them again each tick and go back to the first whose answer changed.</summary>
public abstract class OrderedComposite : Composite
{
    private int[] _order = [];
    private TaskResult?[] _answers = [];
    private int _position;
    private TaskResult? _injected;

    /// <summary>The child result that ends the composite at once with that result.</summary>
    private protected abstract TaskResult Deciding { get; }

    /// <summary>Chooses the order in which the children run this time; the given order is as listed.</summary>
    private protected virtual void Arrange(int[] order) { }

    protected internal override void OnStart()
    {
        if (_order.Length != Children.Count)
        {
            _order = new int[Children.Count];
            _answers = new TaskResult?[Children.Count];
        }
        for (var i = 0; i < _order.Length; i++)
            _order[i] = i;
        Arrange(_order);
        Array.Clear(_answers);
        _position = 0;
        _injected = null;
    }

    protected internal override TaskResult OnUpdate()
    {
        CheckAborts();
        while (_position < _order.Length)
        {
            var index = _order[_position];
            var child = Children[index];
            TaskResult result;
            if (_injected is { } answer)
            {
                result = answer;
                _injected = null;
            }
            else
                result = child.Run();
            if (result == TaskResult.Running)
                return result;
            if (child.CanReevaluate)
                _answers[index] = result;
            if (result == Deciding)
                return result;
            _position++;
        }
        return Deciding == TaskResult.Success ? TaskResult.Failure : TaskResult.Success;
    }

    /// <summary>Higher-priority conditions first: each earlier condition of this composite (with Self),
    /// and each earlier child composite with LowerPriority that has finished, is asked again.</summary>
    private void CheckAborts()
    {
        if (_position >= _order.Length || !Children[_order[_position]].IsRunning)
            return;
        var running = Children[_order[_position]];
        for (var p = 0; p < _position; p++)
        {
            var index = _order[p];
            var child = Children[index];
            if ((AbortType & AbortType.Self) != 0 && child.CanReevaluate && _answers[index] is { } last)
            {
                var now = child.Reevaluate();
                if (now != last)
                {
                    running.Interrupt();
                    RewindTo(p);
                    _answers[index] = now;
                    _injected = now;
                    return;
                }
            }
            if (child is OrderedComposite { IsRunning: false } earlier
                && (earlier.AbortType & AbortType.LowerPriority) != 0
                && earlier.TryFindChangedAnswer(out var position, out var answer))
            {
                running.Interrupt();
                RewindTo(p);
                earlier.ResumeAt(position, answer);
                return;
            }
        }
    }

    private bool TryFindChangedAnswer(out int position, out TaskResult answer)
    {
        for (var p = 0; p < _order.Length; p++)
        {
            var index = _order[p];
            if (_answers[index] is not { } last || !Children[index].CanReevaluate)
                continue;
            var now = Children[index].Reevaluate();
            if (now != last)
            {
                position = p;
                answer = now;
                return true;
            }
        }
        position = -1;
        answer = default;
        return false;
    }

    /// <summary>Re-enters this finished composite at a condition whose new answer is already known.</summary>
    private void ResumeAt(int position, TaskResult answer)
    {
        Resume();
        RewindTo(position);
        _answers[_order[position]] = answer;
        _injected = answer;
    }

    private void RewindTo(int position)
    {
        _position = position;
        for (var p = position + 1; p < _order.Length; p++)
            _answers[_order[p]] = null;
    }
}
