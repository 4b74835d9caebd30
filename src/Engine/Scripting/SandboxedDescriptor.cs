/*
 * Stands between scripts and the interpreter's standard descriptor for one type, which does the
 * real member access. Reads and writes by key first pass IsHidden, which consults name sets
 * settled in the constructor, then run inside Guard so that host exceptions turn into script
 * errors. A member that comes back as a callable runs later, outside that Guard, so GuardCallback
 * wraps it once more.
 */
using System.Reflection;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Interop;

namespace Engine.Scripting;

/// <summary>Wraps the interpreter's reflection descriptor of a registered type: members that hand out
/// reflection objects (<c>GetType</c>, anything typed <see cref="Type"/>, <see cref="MemberInfo"/> or
/// <see cref="Assembly"/>) are invisible to scripts, and an exception thrown by host code becomes a
/// script error, so the interpreter unwinds its own stack and <c>pcall</c> sees it.</summary>
internal sealed class SandboxedDescriptor : IUserDataDescriptor
{
    private readonly IUserDataDescriptor _inner;
    private readonly HashSet<string> _hidden;
    /// <summary>
    /// Null means there is no allow list, and only _hidden restricts names.
    /// </summary>
    private readonly IReadOnlySet<string>? _shown;

    /// <summary><paramref name="shown"/>, when given, is the only members scripts may reach.</summary>
    public SandboxedDescriptor(Type type, IReadOnlySet<string>? shown)
    {
        _inner = new StandardUserDataDescriptor(type, InteropAccessMode.Default);
        _hidden = HiddenMembers(type);
        _shown = shown;
    }

    public string Name => _inner.Name;
    public Type Type => _inner.Type;

    public DynValue? Index(Script script, object obj, DynValue index, bool isDirectIndexing)
    {
        if (IsHidden(index))
            return null;
        return GuardCallback(Guard(() => _inner.Index(script, obj, index, isDirectIndexing)));
    }

    public bool SetIndex(Script script, object obj, DynValue index, DynValue value, bool isDirectIndexing) =>
        !IsHidden(index) && Guard(() => _inner.SetIndex(script, obj, index, value, isDirectIndexing));

    public string AsString(object obj) => _inner.AsString(obj);

    public DynValue? MetaIndex(Script script, object obj, string metaname) =>
        GuardCallback(Guard(() => _inner.MetaIndex(script, obj, metaname)));

    public bool IsTypeCompatible(Type type, object obj) => _inner.IsTypeCompatible(type, obj);

    /// <summary>
    /// Only string keys are tested; other keys, such as numbers, go on to the inner descriptor.
    /// _hidden wins over _shown, so a name in both is refused. With _shown holding just "Name", the
    /// key "Tag" is refused too.
    /// </summary>
    private bool IsHidden(DynValue index) =>
        index.Type == DataType.String && (_hidden.Contains(index.String) || _shown is not null && !_shown.Contains(index.String));

    private static T Guard<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception e) when (e is not InterpreterException)
        {
            // The host exception stays attached as the inner exception, where
            // ScriptEnvironment.Describe later finds it.
            throw new ScriptRuntimeException(e);
        }
    }

    private static DynValue? GuardCallback(DynValue? value)
    {
        if (value is null || value.Type != DataType.ClrFunction)
            return value;
        var inner = value.Callback;
        return DynValue.NewCallback(new CallbackFunction(
            (context, args) => Guard(() => inner.Invoke(context, args.GetArray(), args.IsMethodCall)), inner.Name));
    }

    private static HashSet<string> HiddenMembers(Type type)
    {
        // GetType is seeded by hand because reflection over an interface does not list the members
        // of object.
        var hidden = new HashSet<string>(StringComparer.Ordinal) { nameof(GetType) };
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        foreach (var member in type.GetMembers(flags))
        {
            var valueType = member switch
            {
                MethodInfo m => m.ReturnType,
                PropertyInfo p => p.PropertyType,
                FieldInfo f => f.FieldType,
                _ => null,
            };
            // Hiding goes by name, so one overload with a reflective result hides its siblings
            // too.
            if (valueType is not null && IsReflective(valueType))
                hidden.Add(member.Name);
        }
        return hidden;
    }

    private static bool IsReflective(Type type)
    {
        // An array is judged by its element: Type[] counts as Type, itself a MemberInfo. The
        // namespace test adds types such as ParameterInfo that derive from none of the three.
        var element = type.IsArray ? type.GetElementType()! : type;
        return typeof(MemberInfo).IsAssignableFrom(element) || typeof(Assembly).IsAssignableFrom(element)
            || typeof(Module).IsAssignableFrom(element) || element.Namespace == "System.Reflection";
    }
}
