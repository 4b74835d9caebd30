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
    private readonly Queue<Type> _todoTypes = new();
    private readonly HashSet<Type> _todoTypesSet = [];
    private readonly HashSet<Type> _generatedTypes = [];
    public readonly HashSet<Type> IgnoredTypes = [];

    /// <summary>The generated types in the order they were taken from the queue.</summary>
    public readonly List<Type> AllGeneratedTypes = [];

    private readonly ITypeHandler _typeHandler;
    private readonly TextWriter _log;

    public CodeGenerator(GenInfo info, ITypeHandler handler, TextWriter log)
    {
        GenInfo = info;
        _typeHandler = handler;
        _typeHandler.OfferType = AddType;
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
        if (_generatedTypes.Contains(type) || _todoTypesSet.Contains(type) || !_typeHandler.CanAddType(type))
        {
            return;
        }
        _generatedTypes.Add(type);
        _todoTypesSet.Add(type);
        _todoTypes.Enqueue(type);
    }

    /// <summary>The text of every type reached from the roots, each followed by a line break.</summary>
    public string GenTypeCode(IEnumerable<Type> roots)
    {
        foreach (var root in roots)
        {
            AddType(root);
        }
        var text = new StringBuilder();
        while (_todoTypes.Count > 0)
        {
            var type = _todoTypes.Dequeue();
            _todoTypesSet.Remove(type);
            AllGeneratedTypes.Add(type);
            text.Append(_typeHandler.DealType(type, [])).Append('\n');
        }
        return text.ToString();
    }
}
