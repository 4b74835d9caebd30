using System.Text;
using CodeGen.Config;
using CodeGen.Handlers;

namespace CodeGen;

/// <summary>
/// The type walker: generates each accepted type once, following the class types its members
/// reach, in the order they were queued.
/// </summary>
public sealed class CodeGenerator
{
    public readonly GenInfo GenInfo;
    private readonly Queue<Type> todoTypes = new();
    private readonly HashSet<Type> todoTypesSet = [];
    private readonly HashSet<Type> generatedTypes = [];
    public readonly HashSet<Type> IgnoredTypes = [];

    /// <summary>The generated types in the order they were taken from the queue.</summary>
    public readonly List<Type> AllGeneratedTypes = [];

    private readonly ITypeHandler typeHandler;
    private readonly TextWriter _log;

    public CodeGenerator(GenInfo info, ITypeHandler handler, TextWriter log)
    {
        GenInfo = info;
        typeHandler = handler;
        typeHandler.OfferType = AddType;
        _log = log;
    }

    public void AddIgnoredTypes(IEnumerable<Type> types) => IgnoredTypes.UnionWith(types);

    /// <summary>Queues a type never accepted before when the type handler takes it; an ignored type is logged each time.</summary>
    public void AddType(Type type)
    {
        if (IgnoredTypes.Contains(type))
        {
            _log.WriteLine("Try to serialize ignore type" + TypeNames.FullName(type));
            return;
        }
        if (generatedTypes.Contains(type) || todoTypesSet.Contains(type) || !typeHandler.CanAddType(type))
        {
            return;
        }
        generatedTypes.Add(type);
        todoTypesSet.Add(type);
        todoTypes.Enqueue(type);
    }

    /// <summary>The text of every type reached from the roots, each followed by a line break.</summary>
    public string GenTypeCode(IEnumerable<Type> roots)
    {
        foreach (var root in roots)
        {
            AddType(root);
        }
        var text = new StringBuilder();
        while (todoTypes.Count > 0)
        {
            var type = todoTypes.Dequeue();
            todoTypesSet.Remove(type);
            AllGeneratedTypes.Add(type);
            text.Append(typeHandler.DealType(type, [])).Append('\n');
        }
        return text.ToString();
    }
}
