/*
 * Runs behaviour trees written as JSON in a headless host and checks the order in which their
 * tasks are called. Tree puts a parsed asset on a new object, the host steps frames, and the Probe
 * and Check tasks write their hooks to the static Board journal, which the tests compare as a
 * whole or filtered. Board outlives a test instance, so the constructor empties it before each
 * test. Tests turn conditions on and off through Board.Switches between steps.
 */
using Engine.AI;
using Engine.Core;

namespace Engine.Tests.AI;

public class BehaviourTreeTests
{
    private readonly HeadlessHost _host = new();

    public BehaviourTreeTests() => Board.Clear();

    /// <summary>
    /// In a string opened with two dollar signs only double braces insert a value, so the single
    /// braces stay as JSON.
    /// </summary>
    private static ExternalBehaviour Asset(string root) => ExternalBehaviour.Parse($$"""{ "root": {{root}} }""", "Test/Tree.json");

    private static BehaviourTree Tree(string root, bool restart = true, string name = "Npc")
    {
        var tree = new GameObject(name).AddComponent<BehaviourTree>();
        // Set before the asset, so the tree already has its restart rule when it receives its
        // tasks.
        tree.RestartWhenComplete = restart;
        tree.ExternalBehaviour = Asset(root);
        return tree;
    }

    private static List<string> Take()
    {
        // Copied before clearing, because the caller needs the entries while the shared list
        // starts empty for the next step.
        var entries = Board.Journal.ToList();
        Board.Journal.Clear();
        return entries;
    }

    /// <summary>
    /// The guarded Sequence stands before Move and so has priority; LowerPriority makes its
    /// condition be asked again while Move runs.
    /// </summary>
    private const string GuardedAttackOrMove = """
        { "type": "Selector", "children": [
            { "type": "Sequence", "abort": "LowerPriority", "children": [
                { "type": "Check", "name": "HasEnemy", "fields": { "Key": "enemy" } },
                { "type": "Probe", "name": "Attack" } ] },
            { "type": "Probe", "name": "Move" } ] }
        """;

    [Fact]
    public void Lower_priority_abort_leaves_the_running_move_when_its_condition_turns_true()
    {
        Tree(GuardedAttackOrMove);
        // Frame 1 fails the check and starts Move. Frames 2 and 3 repeat only the two updates, so
        // asking the condition again does not call its OnStart. HasEnemy has no awake entry
        // because Check does not log that hook.
        _host.Step(3);
        Assert.Equal(
            ["Attack:awake", "Move:awake", "HasEnemy:start", "HasEnemy:update", "Move:start", "Move:update", "HasEnemy:update", "Move:update", "HasEnemy:update", "Move:update"],
            Take());

        Board.Switches["enemy"] = true;
        // The whole switch happens in one frame: the check succeeds, Move is ended, and Attack
        // starts and gets its first update.
        _host.Step();
        Assert.Equal(["HasEnemy:update", "Move:end", "Attack:start", "Attack:update"], Take());

        // Once Attack itself runs, a LowerPriority abort no longer asks the condition, so only
        // Attack is updated.
        _host.Step();
        Assert.Equal(["Attack:update"], Take());
    }

    [Fact]
    public void Self_abort_interrupts_its_own_later_children_and_asks_only_the_update_again()
    {
        Board.Switches["enemy"] = true;
        Tree("""
            { "type": "Sequence", "abort": "Self", "children": [
                { "type": "Check", "name": "HasEnemy", "fields": { "Key": "enemy" } },
                { "type": "Probe", "name": "Chase" } ] }
            """, restart: false);
        _host.Step(2);
        Take();

        Board.Switches["enemy"] = false;
        // The failed check ends Chase in the same frame. The tree then has its result, and with
        // restart off the next step must log nothing.
        _host.Step();
        Assert.Equal(["HasEnemy:update", "Chase:end"], Take());
        _host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void Disabling_ends_the_running_task_and_enabling_twice_does_not_restart()
    {
        var tree = Tree("""{ "type": "Probe", "name": "Move" }""");
        _host.Step();
        // The tree is already enabled, so this must not add a second start: the two steps give one
        // start and two updates.
        tree.Enabled = true;
        _host.Step();
        Assert.Equal(["Move:awake", "Move:start", "Move:update", "Move:update"], Take());

        tree.Enabled = false;
        tree.Enabled = false;
        // Taken without a step in between, so Move must end during the assignment itself, and only
        // once for the two assignments.
        Assert.Equal(["Move:end"], Take());
        _host.Step();
        Assert.Empty(Take());

        tree.Enabled = true;
        _host.Step();
        // Enabling again starts the task but does not wake it; awake was logged once, when the
        // tree was loaded.
        Assert.Equal(["Move:start", "Move:update"], Take());
    }

    /// <summary>
    /// The second argument names the branch reached: "ok" when the task succeeds, "no" when it
    /// fails, and empty when it is still running after all steps. A task that throws counts as
    /// failed.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Inverter", "children": [ { "type": "Probe", "fields": { "Answer": "Success" } } ] }""", "no")]
    [InlineData("""{ "type": "Inverter", "children": [ { "type": "Probe", "fields": { "Answer": "Failure" } } ] }""", "ok")]
    [InlineData("""{ "type": "ReturnSuccess", "children": [ { "type": "Probe", "fields": { "Answer": "Failure" } } ] }""", "ok")]
    [InlineData("""{ "type": "Sequence", "children": [ { "type": "Probe", "fields": { "Answer": "Success" } }, { "type": "Probe", "fields": { "Answer": "Failure" } } ] }""", "no")]
    [InlineData("""{ "type": "Selector", "children": [ { "type": "Probe", "fields": { "Answer": "Failure" } }, { "type": "Probe", "fields": { "Answer": "Success", "Ticks": 2 } } ] }""", "ok")]
    [InlineData("""{ "type": "RandomSelector", "children": [ { "type": "Probe", "fields": { "Answer": "Failure" } }, { "type": "Probe", "fields": { "Answer": "Success" } }, { "type": "Probe", "fields": { "Answer": "Failure" } } ] }""", "ok")]
    [InlineData("""{ "type": "Parallel", "children": [ { "type": "Probe", "fields": { "Answer": "Success", "Ticks": 3 } }, { "type": "Probe", "fields": { "Answer": "Success" } } ] }""", "ok")]
    [InlineData("""{ "type": "Parallel", "children": [ { "type": "Probe", "fields": { "Answer": "Running" } }, { "type": "Probe", "fields": { "Answer": "Failure", "Ticks": 1 } } ] }""", "no")]
    [InlineData("""{ "type": "UntilSuccess", "children": [ { "type": "Sequence", "children": [ { "type": "Check", "fields": { "Key": "never" } } ] } ] }""", "")]
    [InlineData("""{ "type": "UntilFailure", "children": [ { "type": "Probe", "fields": { "Answer": "Success" } } ] }""", "")]
    [InlineData("""{ "type": "Faulty" }""", "no")]
    public void Composites_and_decorators_give_their_results(string task, string expected)
    {
        // The result is read from what runs next. Success lets the Sequence go on to "ok"; failure
        // makes the Selector fall through to "no"; a running task blocks both.
        Tree($$"""
            { "type": "Selector", "children": [
                { "type": "Sequence", "children": [ {{task}}, { "type": "Probe", "name": "ok", "fields": { "Answer": "Success" } } ] },
                { "type": "Probe", "name": "no", "fields": { "Answer": "Success" } } ] }
            """, restart: false);
        // Eight frames leave room for the slowest finishing case, a probe with Ticks 3 that
        // answers on its fourth update. Without restart a finished tree cannot add a second entry.
        _host.Step(8);
        var reached = Board.Journal.Where(e => e is "ok:start" or "no:start").Select(e => e[..2]).ToList();
        Assert.Equal(expected.Length == 0 ? [] : [expected], reached);
    }

    [Fact]
    public void Parallel_failure_interrupts_the_children_still_running()
    {
        Tree("""
            { "type": "Parallel", "children": [
                { "type": "Probe", "name": "Run" },
                { "type": "Probe", "name": "Fail", "fields": { "Answer": "Failure", "Ticks": 1 } } ] }
            """, restart: false);
        // Fail answers on its second update, since Ticks is 1. Its own end comes first, then Run,
        // which would never finish by itself, is interrupted.
        _host.Step(3);
        Assert.Equal(["Fail:end", "Run:end"], Board.Journal.Where(e => e.EndsWith(":end")));
    }

    [Fact]
    public void Wait_cooldown_and_repeater_follow_time_and_counts()
    {
        Tree("""
            { "type": "Sequence", "children": [
                { "type": "WaitSeconds", "fields": { "Duration": 0.5 } },
                { "type": "Repeater", "fields": { "Count": 3 }, "children": [ { "type": "Probe", "name": "Kick", "fields": { "Answer": "Success" } } ] },
                { "type": "Cooldown", "fields": { "Duration": 1 }, "children": [ { "type": "Probe", "name": "Shout", "fields": { "Answer": "Success" } } ] } ] }
            """);
        // Stops one millisecond short of the wait, so nothing may have started; the next single
        // step crosses 0.5 s.
        _host.StepSeconds(0.5 - 0.001);
        Assert.DoesNotContain(Board.Journal, e => e.EndsWith(":start"));
        _host.Step();
        // Only one kick after this step: the Repeater does not run its three passes within one
        // frame.
        Assert.Equal(["Kick:start"], Board.Journal.Where(e => e.EndsWith(":start")));

        // Each pass waits 0.5 s and kicks three times; the shout is refused for 1 s after it ran, which fails every other pass.
        _host.StepSeconds(2.5);
        // The journal was not cleared, so the string also holds the first kick. The first letter
        // tells the probes apart: K for Kick, S for Shout.
        var starts = string.Concat(Board.Journal.Where(e => e.EndsWith(":start")).Select(e => e[0]));
        Assert.Equal("KKKS" + "KKK" + "KKKS" + "KKK" + "KKKS", starts);
    }

    [Fact]
    public void Behaviour_assigned_at_run_time_replaces_the_running_tree_and_wakes_its_tasks_on_the_object()
    {
        var tree = Tree("""{ "type": "Probe", "name": "Old" }""");
        _host.Step();
        Take();

        tree.ExternalBehaviour = Asset("""{ "type": "Probe", "name": "New", "fields": { "Ticks": 5 } }""");
        // Both hooks run during the assignment, before any step, and the old task ends before the
        // new one wakes. The new task's start waits for a later frame.
        Assert.Equal(["Old:end", "New:awake"], Take());
        var task = Assert.IsType<Probe>(tree.Root);
        // Bound is copied from the object's name in OnAwake, so it shows that the task was already
        // attached to its object then. Ticks shows that the JSON fields were applied.
        Assert.Equal("Npc", task.Bound);
        Assert.Equal(5, task.Ticks);

        var again = tree.ExternalBehaviour;
        // Assigning the asset already in use must neither end nor wake anything.
        tree.ExternalBehaviour = again;
        Assert.Empty(Take());
    }

    [Theory]
    [InlineData("""{ "root": { "type": "NoSuchTask" } }""", "NoSuchTask")]
    [InlineData("""{ "name": "x" }""", "\"root\"")]
    [InlineData("""{ "root": { "type": "Probe", "children": [ { "type": "Probe" } ] } }""", "leaf task")]
    [InlineData("""{ "root": { "type": "Inverter", "children": [ { "type": "Probe" }, { "type": "Probe" } ] } }""", "exactly one child")]
    [InlineData("""{ "root": { "type": "Sequence" } }""", "at least one child")]
    [InlineData("""{ "root": { "type": "Probe", "abort": "Self" } }""", "not a composite")]
    [InlineData("""{ "root": { "type": "Selector", "abort": "Sometimes", "children": [ { "type": "Probe" } ] } }""", "\"abort\" must be")]
    [InlineData("""{ "root": { "type": "ActionBase" } }""", "ActionBase")]
    public void Broken_trees_are_refused_with_the_reason(string json, string reason)
    {
        // Trees are refused while parsing, before any object is involved, and the message must
        // name both the asset path and the cause. A known name is not enough for a type: the base
        // class ActionBase is refused too.
        var e = Assert.Throws<FormatException>(() => ExternalBehaviour.Parse(json, "Bad/Tree.json"));
        Assert.Contains("Bad/Tree.json", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
