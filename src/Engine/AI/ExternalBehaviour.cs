/*
 * Turns a JSON behaviour tree into checked nodes once, and into live tasks as often as needed.
 * Parse reads the text and ReadNode walks it recursively, refusing bad types, aborts and child
 * counts with a FormatException. Build later walks the finished nodes and creates new tasks for
 * one tree component. It relies on ReadNode's checks, so a rule relaxed there can make Build fail.
 */
using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.AI;

/// <summary>A behaviour tree asset (docs/behaviour-tree-format.md). Each tree component that is given it
/// builds its own tasks from it, so one asset serves many characters.</summary>
public sealed class ExternalBehaviour : IAsset
{
    /// <summary>
    /// Shared by every Build call, which only reads it; state of a running tree belongs in the
    /// tasks.
    /// </summary>
    private readonly TaskNode _root;

    private ExternalBehaviour(string path, string name, TaskNode root)
    {
        AssetPath = path;
        Name = name;
        _root = root;
    }

    public string AssetPath { get; }
    public string Name { get; }

    /// <summary>Reads a tree file; task types are found by name among the loaded assemblies. Throws
    /// <see cref="FormatException"/> naming the path and the fault.</summary>
    public static ExternalBehaviour Parse(string json, string path)
    {
        JObject file;
        try
        {
            file = JObject.Parse(json);
        }
        catch (JsonReaderException e)
        {
            throw new FormatException($"Behaviour tree '{path}' is not valid JSON: {e.Message}", e);
        }
        if (file["root"] is not JObject root)
            throw new FormatException($"Behaviour tree '{path}' needs a \"root\" task.");
        // Without a name in the file, the file name serves: "ai/guard.json" gives "guard".
        return new ExternalBehaviour(path, (string?)file["name"] ?? System.IO.Path.GetFileNameWithoutExtension(path), ReadNode(root, path));
    }

    /// <summary>Makes fresh tasks for one tree; fields that do not fit are logged and left at their defaults.</summary>
    internal TreeTask Build(BehaviourTree tree)
    {
        // Resolves object paths in field values relative to the tree's object. An empty path is
        // that object itself, and a path that finds nothing gives null.
        GameObject? Find(string path) => path.Length == 0 ? tree.GameObject : tree.Transform.Find(path)?.GameObject;

        TreeTask Make(TaskNode node)
        {
            // ReadNode has already checked that the type is concrete and has a public
            // parameterless constructor.
            var task = (TreeTask)Activator.CreateInstance(node.Type)!;
            task.Name = node.Name;
            task.Tree = tree;
            if (task is Composite composite)
                composite.AbortType = node.Abort;
            if (node.Fields is not null)
                foreach (var (field, value) in node.Fields)
                    if (value is not null)
                        MemberSetter.TrySet(task, field, value, Find, $"{AssetPath}:{node.Name}");
            // The cast holds because ReadNode refuses children on leaf tasks. Children are added
            // in file order.
            foreach (var child in node.Children)
                ((ParentTask)task).Add(Make(child));
            return task;
        }

        return Make(_root);
    }

    /// <summary>
    /// Checks one task and, through recursion, all below it. Children are read before their number
    /// is checked, so a fault deeper down is reported first.
    /// </summary>
    private static TaskNode ReadNode(JObject node, string path)
    {
        var typeName = (string?)node["type"] ?? throw new FormatException($"Behaviour tree '{path}': a task has no \"type\".");
        Type? type;
        try
        {
            // The resolver's InvalidOperationException is rethrown with the path, so callers of
            // Parse meet one kind of error.
            type = TypeRegistry.Resolve(typeName, typeof(TreeTask));
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException($"Behaviour tree '{path}': {e.Message}", e);
        }
        if (type is null || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new FormatException($"Behaviour tree '{path}': no task type '{typeName}' with a public parameterless constructor is loaded.");
        var name = (string?)node["name"] ?? type.Name;
        var where = $"Behaviour tree '{path}': task '{name}'";

        var abort = AbortType.None;
        if (node["abort"] is { } abortToken)
        {
            if (!typeof(Composite).IsAssignableFrom(type))
                throw new FormatException($"{where} is not a composite and cannot have an \"abort\".");
            // Enum.TryParse also accepts numbers in text, so "8" would parse; IsDefined refuses
            // it. An unquoted number fails the string test.
            if (abortToken.Type != JTokenType.String || !Enum.TryParse((string)abortToken!, out abort) || !Enum.IsDefined(abort))
                throw new FormatException($"{where}: \"abort\" must be one of {string.Join(", ", Enum.GetNames<AbortType>())}.");
        }

        // A missing key is allowed, but an explicit JSON null is a token of its own and is refused
        // like any other non-object.
        var fields = node["fields"] switch
        {
            null => null,
            JObject o => o,
            _ => throw new FormatException($"{where}: \"fields\" must be an object."),
        };

        var children = new List<TaskNode>();
        if (node["children"] is { } list)
        {
            if (list is not JArray array || array.Any(c => c is not JObject))
                throw new FormatException($"{where}: \"children\" must be an array of tasks.");
            children.AddRange(array.Select(c => ReadNode((JObject)c, path)));
        }
        var isParent = typeof(ParentTask).IsAssignableFrom(type);
        if (!isParent && children.Count > 0)
            throw new FormatException($"{where} is a leaf task and cannot have children.");
        // Decorators are parents too, so this test comes before the general one to give an empty
        // decorator the more exact message.
        if (typeof(Decorator).IsAssignableFrom(type) && children.Count != 1)
            throw new FormatException($"{where} is a decorator and needs exactly one child.");
        if (isParent && children.Count == 0)
            throw new FormatException($"{where} needs at least one child.");
        return new TaskNode(type, name, abort, fields, children);
    }

    public override string ToString() => $"ExternalBehaviour({AssetPath})";
}
