using System.Globalization;
using System.Reflection;
using MoonSharp.Interpreter;

namespace Engine.Scripting;

public sealed partial class ScriptEnvironment
{
    private DynValue? _indexer;

    /// <summary>The global table of that name seen through the interface <typeparamref name="T"/>,
    /// or null when the global is not a table.</summary>
    public T? GetTable<T>(string globalName) where T : class
    {
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            var value = _script.Globals.Get(globalName);
            return value.Type == DataType.Table ? View<T>(value.Table) : null;
        }
    }

    /// <summary>A typed view of the table. Each method of <typeparamref name="T"/> looks up the table's
    /// field of the method's name (metatables included) and calls it with the table, then the
    /// method's arguments. A field that is not a function fails the call with "no such function "
    /// and the name; a flag result follows the script's truth rule (only nil and false are false).</summary>
    public T View<T>(Table table) where T : class
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!typeof(T).IsInterface)
            throw new ArgumentException($"A table is viewed through an interface; {typeof(T).Name} is not one.");
        var view = DispatchProxy.Create<T, TableView>();
        var proxy = (TableView)(object)view;
        proxy.Environment = this;
        proxy.Table = table;
        return view;
    }

    internal object? CallTableFunction(Table table, MethodInfo method, object?[] args)
    {
        lock (SyncRoot)
        {
            ThrowIfDisposed();
            var name = method.Name;
            var function = Field(table, name);
            if (function.Type is not (DataType.Function or DataType.ClrFunction))
                throw new ScriptException("no such function " + name);
            var values = new DynValue[args.Length + 1];
            values[0] = DynValue.NewTable(table);
            for (var i = 0; i < args.Length; i++)
                values[i + 1] = ToScript(args[i]);
            var result = Guarded(() => _script.Call(function, values), null);
            return FromScript(First(result), method.ReturnType, name);
        }
    }

    // A plain read: the table's own field, else whatever its metatable's __index supplies.
    private DynValue Field(Table table, string name)
    {
        var raw = table.RawGet(name);
        if (raw is not null && !raw.IsNil())
            return raw;
        if (table.MetaTable is null)
            return DynValue.Nil;
        _indexer ??= _script.LoadString("local t, k = ...; return t[k]", null, "index");
        return First(Guarded(() => _script.Call(_indexer, DynValue.NewTable(table), DynValue.NewString(name)), null));
    }

    private static DynValue First(DynValue value) =>
        value.Type == DataType.Tuple ? (value.Tuple.Length > 0 ? value.Tuple[0] : DynValue.Nil) : value;

    private static object? FromScript(DynValue value, Type type, string operation)
    {
        if (type == typeof(void))
            return null;
        if (type == typeof(bool))
            return value.CastToBool();
        if (type == typeof(DynValue))
            return value;
        if (type == typeof(string))
            return value.IsNil() ? null : value.CastToString();
        if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double))
        {
            if (value.IsNil())
                return Convert.ChangeType(0, type, CultureInfo.InvariantCulture);
            var number = value.CastToNumber()
                ?? throw new ScriptException($"{operation} gave a {value.Type.ToString().ToLowerInvariant()} where a number was expected");
            return type == typeof(int) ? checked((int)Math.Truncate(number))
                : type == typeof(long) ? checked((long)Math.Truncate(number))
                : Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        if (value.IsNil())
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        try
        {
            return value.ToObject(type);
        }
        catch (InterpreterException e)
        {
            throw new ScriptException($"{operation} gave a value that does not fit {type.Name}: {e.Message}", inner: e);
        }
    }
}
