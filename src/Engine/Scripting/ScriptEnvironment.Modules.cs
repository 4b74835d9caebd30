using System.Text;
using MoonSharp.Interpreter;

namespace Engine.Scripting;

public sealed partial class ScriptEnvironment
{
    private readonly List<ModuleLoader> _loaders = [];
    private readonly Dictionary<string, DynValue> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    /// <summary>Adds a loader consulted by <c>require</c>, after those added before it. The module
    /// name reaches the loader exactly as the script wrote it (dots are not split).</summary>
    public void AddLoader(ModuleLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            _loaders.Add(loader);
        }
    }

    /// <summary>Whether <c>require</c> has run the module to its end in this environment.</summary>
    public bool IsLoaded(string moduleName)
    {
        lock (SyncRoot)
            return _loaded.ContainsKey(moduleName);
    }

    // require(name): a module runs once; its first result (true when it gives none) is kept and
    // handed to every later require of the same name. A module that fails is not kept, so the
    // next require tries again.
    private DynValue RequireFromScript(ScriptExecutionContext context, CallbackArguments args)
    {
        var name = args.AsType(0, "require", DataType.String).String;
        if (_loaded.TryGetValue(name, out var kept))
            return kept;
        if (!_loading.Add(name))
            throw new ScriptRuntimeException($"module '{name}' requires itself while it loads");
        try
        {
            var chunk = LoadModule(name);
            var result = _script.Call(chunk, DynValue.NewString(name));
            var value = result.Type == DataType.Tuple ? (result.Tuple.Length > 0 ? result.Tuple[0] : DynValue.Nil) : result;
            if (value.IsNil())
                value = DynValue.True;
            _loaded[name] = value;
            return value;
        }
        finally
        {
            _loading.Remove(name);
        }
    }

    private DynValue LoadModule(string name)
    {
        byte[]? bytes = null;
        foreach (var loader in _loaders.ToArray())
        {
            try
            {
                bytes = loader(name);
            }
            catch (Exception e) when (e is not InterpreterException)
            {
                throw new ScriptRuntimeException(e);
            }
            if (bytes is not null)
                break;
        }
        if (bytes is null)
            throw new ScriptRuntimeException($"module '{name}' not found by any loader");
        try
        {
            return Compile(Encoding.UTF8.GetString(bytes), name);
        }
        catch (SyntaxErrorException e)
        {
            // Raised as a runtime error so the interpreter unwinds the requiring call; the syntax
            // error rides along as the inner exception and keeps the module's own place.
            throw new ScriptRuntimeException(e);
        }
        catch (ScriptException e)
        {
            throw new ScriptRuntimeException(e.Message);
        }
    }
}
