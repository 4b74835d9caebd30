using System.Reflection;
using MoonSharp.Interpreter;

namespace Engine.Scripting;

/// <summary>The object behind a typed view of a script table: every interface method calls the
/// table's function of the same name with the table first.</summary>
public class TableView : DispatchProxy
{
    internal ScriptEnvironment Environment { get; set; } = null!;

    /// <summary>The viewed table.</summary>
    public Table Table { get; internal set; } = null!;

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        Environment.CallTableFunction(Table, targetMethod!, args ?? []);
}
