using System.Runtime.CompilerServices;
using Engine.Core;
using MoonSharp.Interpreter;

namespace Engine.Scripting;

/// <summary>One sandboxed Lua environment. Scripts get the base library, strings, tables, maths, bit
/// operations, metatables, error handling, coroutines and the time functions of <c>os</c>; they get no
/// io, no other os function, no debug library, no load/dofile/loadfile, no binary chunks and no
/// reflection. Modules come only through the loaders added here, by the environment's own
/// <c>require</c>. All entry points take <see cref="SyncRoot"/>; call them from the main thread.</summary>
public sealed partial class ScriptEnvironment : IDisposable
{
    public const string DefaultChunkName = "chunk";

    // What the interpreter offers scripts: the soft sandbox without its expression evaluator and JSON.
    private const CoreModules Modules = CoreModules.GlobalConsts | CoreModules.TableIterators | CoreModules.String
        | CoreModules.Table | CoreModules.Basic | CoreModules.Math | CoreModules.Bit32 | CoreModules.Metatables
        | CoreModules.ErrorHandling | CoreModules.Coroutine | CoreModules.OS_Time;

    // The interpreter reads a text with this prefix as a compiled (binary) chunk.
    private const string BinaryChunkPrefix = "MoonSharp_dump_b64::";

    private static readonly ConditionalWeakTable<Script, ScriptEnvironment> Owners = new();

    private readonly Script _script;
    private readonly HashSet<string> _chunkNames = new(StringComparer.Ordinal);
    private bool _disposed;

    public ScriptEnvironment()
    {
        ScriptTypes.EnsureReady();
        _script = new Script(Modules);
        _script.Options.UseLuaErrorLocations = true;
        _script.Options.DebugPrint = static text => Log.Info(text);
        _script.Globals["require"] = DynValue.NewCallback(RequireFromScript, "require");
        // The interpreter leaves a bare package table behind; modules are kept by our require.
        _script.Globals.Remove("package");
        Owners.Add(_script, this);
    }

    /// <summary>Held for every call into the interpreter; re-entrant, so script callbacks may call back in.</summary>
    public object SyncRoot { get; } = new();

    public bool IsDisposed => _disposed;

    /// <summary>The global table, for direct reads and writes by host code.</summary>
    public Table Globals
    {
        get
        {
            ThrowIfDisposed();
            return _script.Globals;
        }
    }

    /// <summary>Runs Lua text as one chunk in the global environment and answers its results
    /// (a tuple when there are several). Errors surface as <see cref="ScriptException"/>.</summary>
    public DynValue Run(string code, string chunkName = DefaultChunkName)
    {
        ArgumentNullException.ThrowIfNull(code);
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            return Guarded(() => _script.Call(Compile(code, chunkName)), chunkName);
        }
    }

    /// <summary>The global of that name (nil when absent).</summary>
    public DynValue GetGlobal(string name)
    {
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            return _script.Globals.Get(name);
        }
    }

    /// <summary>Sets a global to a plain value (null, flag, number, text), a table, a script value, or an
    /// object of a type registered with <see cref="ScriptTypes"/>. Anything else is refused.</summary>
    public void SetGlobal(string name, object? value)
    {
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            _script.Globals.Set(name, ToScript(value));
        }
    }

    /// <summary>Puts the static members of a registered type (enumeration values, shared operations)
    /// into the global of that name.</summary>
    public void SetGlobalType(string name, Type type)
    {
        if (!ScriptTypes.IsRegistered(type))
            throw new ArgumentException($"Type {type.Name} is not registered for scripts; register it with ScriptTypes.Register first.", nameof(type));
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            _script.Globals.Set(name, UserData.CreateStatic(type));
        }
    }

    /// <summary>Drops every global, module and loader. Any later use throws; script callbacks still
    /// held by host code throw as well.</summary>
    public void Dispose()
    {
        lock (SyncRoot)
        {
            if (_disposed)
                return;
            _disposed = true;
            _loaders.Clear();
            _loaded.Clear();
            _script.Globals.Clear();
        }
    }

    internal static ScriptEnvironment Owning(DynValue function) =>
        Owners.TryGetValue(function.Function.OwnerScript, out var environment)
            ? environment
            : throw new InvalidOperationException("The script function belongs to no environment.");

    /// <summary>Calls a script function with host arguments; used by the delegates made from script functions.</summary>
    internal DynValue Invoke(DynValue function, params object?[] args)
    {
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            var values = new DynValue[args.Length];
            for (var i = 0; i < args.Length; i++)
                values[i] = ToScript(args[i]);
            return Guarded(() => _script.Call(function, values), null);
        }
    }

    private DynValue Compile(string code, string chunkName)
    {
        if (IsBinary(code))
            throw new ScriptException($"{chunkName}: compiled chunks are refused; supply Lua source text.", chunkName);
        _chunkNames.Add(chunkName);
        return _script.LoadString(code, null, chunkName);
    }

    private static bool IsBinary(string code)
    {
        var text = code.TrimStart('\uFEFF');
        // The interpreter compares with the current culture, which skips ignorable characters; match both ways.
        return text.StartsWith(BinaryChunkPrefix, StringComparison.Ordinal)
            || code.StartsWith(BinaryChunkPrefix, StringComparison.CurrentCulture);
    }

    private DynValue ToScript(object? value)
    {
        if (value is null or string or bool or DynValue or Table)
            return DynValue.FromObject(_script, value);
        var type = value.GetType();
        if (type.IsPrimitive || value is decimal)
            return DynValue.FromObject(_script, value);
        if (ScriptTypes.IsRegistered(type) || HasRegisteredBase(type))
            return UserData.Create(value);
        if (value is Enum e)
            return DynValue.NewNumber(Convert.ToDouble(e, System.Globalization.CultureInfo.InvariantCulture));
        throw new ScriptException($"An object of type {type.Name} cannot be handed to scripts; register the type with ScriptTypes.Register.");
    }

    private static bool HasRegisteredBase(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (ScriptTypes.IsRegistered(t))
                return true;
        return false;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
