/*
 * Supplies tasks that the behaviour tree tests name in JSON, together with the static Board
 * through which tests and tasks meet. Tasks append their hooks to the journal and read switches;
 * tests set the switches and read the journal, clearing it between checks.
 */
using Engine.AI;

namespace Engine.Tests.AI;

/// <summary>Shared journal of task hooks ("name:hook") and switches that conditions read.</summary>
public static class Board
{
    public static readonly List<string> Journal = [];
    public static readonly Dictionary<string, bool> Switches = [];

    public static void Clear()
    {
        Journal.Clear();
        Switches.Clear();
    }
}

/// <summary>Answers <see cref="Answer"/> after running for <see cref="Ticks"/> ticks; notes every hook.</summary>
public sealed class Probe : ActionBase
{
    public TaskResult Answer = TaskResult.Running;
    public int Ticks;
    public string Bound = "";

    private int _ticked;

    protected internal override void OnAwake()
    {
        Bound = GameObject.Name;
        Board.Journal.Add($"{Name}:awake");
    }

    protected internal override void OnStart()
    {
        // Reset here and not in OnAwake, so a task that is started again counts its ticks afresh.
        _ticked = 0;
        Board.Journal.Add($"{Name}:start");
    }

    protected internal override TaskResult OnUpdate()
    {
        Board.Journal.Add($"{Name}:update");
        // Ticks counts the Running answers before the final one: 0 answers on the first update, 2
        // on the third.
        return ++_ticked > Ticks ? Answer : TaskResult.Running;
    }

    protected internal override void OnEnd() => Board.Journal.Add($"{Name}:end");
}

/// <summary>Succeeds while its switch is on.</summary>
public sealed class Check : ConditionBase
{
    public string Key = "";

    protected internal override void OnStart() => Board.Journal.Add($"{Name}:start");

    protected internal override TaskResult OnUpdate()
    {
        Board.Journal.Add($"{Name}:update");
        // A key that was never set reads as false and so fails.
        return Board.Switches.GetValueOrDefault(Key) ? TaskResult.Success : TaskResult.Failure;
    }
}

public sealed class Faulty : ActionBase
{
    protected internal override TaskResult OnUpdate() => throw new InvalidOperationException("broken task");
}
