/*
 * Loads the shipped .tree assets and inspects them as built task trees, without running them.
 * Build turns an asset path into a root task, Walk flattens that root into pairs of task and
 * parent, and the tests query the flat list. The robot test also turns the pairs into a
 * child-to-parent map, which FailureIsOptional climbs. A HeadlessHost is created before assets are
 * loaded or objects made, and a LogRecorder collects what loading and building report.
 */
using Engine.AI;
using Engine.Assets;
using Engine.Core;
using Game.Match;
using Game.Match.Character;
using Game.Match.Tasks;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Match.Tasks;

// The computer players' trees as shipped: every file parses and builds with its fields set, the character
// template carries the groups disabled, and the trees the lockstep robot shares fail offline-only tasks
// only where that skips an optional branch.
public sealed class TreeContentTests
{
    private static readonly string Folder = Path.Combine(BuiltInResources.DefaultRoot, "ExternalBehavior");

    /// <summary>
    /// Assets are loaded by a path without extension, so the file x.tree becomes
    /// ExternalBehavior/x. Sorting keeps the order of the cases independent of the file system.
    /// </summary>
    private static IEnumerable<string> TreePaths() =>
        Directory.GetFiles(Folder, "*.tree").Order().Select(f => "ExternalBehavior/" + Path.GetFileNameWithoutExtension(f));

    public static TheoryData<string> Trees() => new(TreePaths());

    private static TreeTask Build(string path, LogRecorder log)
    {
        var asset = BuiltInResources.Load<ExternalBehaviour>(path);
        // The recorded errors go into the message, because a null asset alone would not say why
        // the load failed.
        Assert.True(asset is not null, $"{path} did not load: {string.Join("; ", log.Errors)}");
        var tree = new GameObject("Tree").AddComponent<BehaviourTree>();
        // The build needs a component to belong to; it stays disabled because only the structure
        // is examined.
        tree.Enabled = false;
        return asset.Build(tree);
    }

    /// <summary>
    /// Depth first, a parent before its children: a sequence over leaves a and b gives (sequence,
    /// null), (a, sequence), (b, sequence). Only the root has a null parent.
    /// </summary>
    private static IEnumerable<(TreeTask Task, ParentTask? Parent)> Walk(TreeTask task, ParentTask? parent = null) =>
        task is ParentTask p ? p.Children.SelectMany(c => Walk(c, p)).Prepend((task, parent)) : [(task, parent)];

    [Theory]
    [MemberData(nameof(Trees))]
    public void Every_tree_parses_resolves_its_tasks_and_sets_every_field(string path)
    {
        _ = new HeadlessHost();
        using var log = new LogRecorder();
        var tasks = Walk(Build(path, log)).Select(t => t.Task).ToList();
        // Load and build have run by now, so whatever they logged fails the case.
        Assert.Empty(log.Lines);
        // Guards against a tree that builds without a complaint but does nothing.
        Assert.Contains(tasks, t => t is ActionTask);
    }

    [Fact]
    public void The_trees_use_the_whole_catalogue()
    {
        _ = new HeadlessHost();
        using var log = new LogRecorder();
        var used = TreePaths().SelectMany(path => Walk(Build(path, log))).Select(t => t.Task.GetType()).ToHashSet();
        // Reflection finds the concrete task classes by exact namespace, so a task declared in
        // another namespace escapes this check.
        var catalogue = typeof(ActionTask).Assembly.GetTypes()
            .Where(t => t.Namespace == "Game.Match.Tasks" && t.IsSubclassOf(typeof(TreeTask)) && !t.IsAbstract).ToList();
        // The counts are pinned: adding or removing a task class means changing them, and the last
        // assertion also demands that some tree uses a new class.
        Assert.Equal(64, catalogue.Count);
        Assert.Equal(21, catalogue.Count(t => t.IsSubclassOf(typeof(ActionBase))));
        Assert.DoesNotContain(catalogue, t => !used.Contains(t));
    }

    [Fact]
    public void The_template_carries_a_normal_a_fever_and_a_shared_tree_all_disabled()
    {
        _ = new HeadlessHost();
        GameAssetResolver.Install();
        var character = BuiltInResources.Load<Template>(GameManager.CharacterTemplate)!.Root.Transform.GetChild(GameManager.CharacterChild);
        var trees = character.GameObject.GetComponents<BehaviourTree>().ToList();

        Assert.All(trees, t => Assert.False(t.Enabled));
        // Compared in component order. The exact list also keeps the All checks from passing on an
        // empty collection.
        Assert.Equal([NPCController.NormalGroup, NPCController.FeverGroup, 2], trees.Select(t => t.Group));
        // A null extension strips it from the asset path, to match the constant, which has none.
        Assert.Equal(NPCController.ComputerTeamTree, Path.ChangeExtension(trees[0].ExternalBehaviour!.AssetPath, null));
        Assert.All(trees, t => Assert.NotNull(t.ExternalBehaviour));
    }

    [Theory]
    [InlineData(NPCController.ComputerTeamTree)]
    [InlineData(NPCController.PlayerTeamTree)]
    public void In_the_robots_trees_an_offline_only_task_failing_only_skips_an_optional_branch(string path)
    {
        _ = new HeadlessHost();
        using var log = new LogRecorder();
        var nodes = Walk(Build(path, log)).ToList();
        // The root is left out, so a climb through this map ends when a lookup fails.
        var parents = nodes.Where(n => n.Parent is not null).ToDictionary(n => n.Task, n => n.Parent!);

        foreach (var (task, _) in nodes.Where(n => IsOfflineOnly(n.Task)))
            Assert.True(FailureIsOptional(task, parents), $"{path}: offline-only '{task.Name}' decides more than an optional branch.");
        // Must be absent altogether, even where its failure would be optional.
        Assert.DoesNotContain(nodes, n => n.Task is ShootToTeammate);
    }

    // Without a lockstep branch the task fails its tick in the lockstep scene.
    private static bool IsOfflineOnly(TreeTask task) => task switch
    {
        ActionTask => task.GetType().GetMethod("TickRobot", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.DeclaringType == typeof(ActionTask),
        ConditionalTask => task.GetType().GetMethod("Robot", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.DeclaringType == typeof(ConditionalTask),
        _ => false,
    };

    // A failure climbs through sequences until a selector has a later child to try.
    private static bool FailureIsOptional(TreeTask task, Dictionary<TreeTask, ParentTask> parents)
    {
        // Here child is the node whose failure is being carried upwards. Running out of parents
        // means nothing absorbed it and the whole tree fails, hence the false at the end.
        for (var child = task; parents.TryGetValue(child, out var parent); child = parent)
        {
            switch (parent)
            {
                case Selector or RandomSelector:
                    // In a selector over a and b, a failing a leaves b to try, but a failing b
                    // fails the selector. The nearest selector settles the answer; those above it
                    // are not consulted.
                    return !ReferenceEquals(parent.Children[^1], child);
                case ReturnSuccess:
                    // The failure is turned into success here, so nothing above sees it.
                    return true;
                case Sequence or Engine.AI.Parallel:
                    // Continues the for loop, not the switch: the parent fails with its child and
                    // becomes the next child.
                    continue;
                default:
                    // Unlisted parent types count as decisive, so a new kind of parent above an
                    // offline-only task fails the test until it is given a case here.
                    return false;
            }
        }
        return false;
    }
}
