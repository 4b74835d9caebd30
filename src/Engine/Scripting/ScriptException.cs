namespace Engine.Scripting;

/// <summary>An error raised by a script, by the interpreter for a script, or by a typed table view.
/// <see cref="Exception.Message"/> reads "chunk:line: message" when the place is known.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message, string? chunkName = null, int line = 0, string scriptStackTrace = "",
        Exception? inner = null)
        : base(message, inner)
    {
        ChunkName = chunkName;
        Line = line;
        ScriptStackTrace = scriptStackTrace;
    }

    /// <summary>The chunk (module or run) the error was raised in, or null when no script place is known.</summary>
    public string? ChunkName { get; }

    /// <summary>1-based line within <see cref="ChunkName"/>; 0 when unknown.</summary>
    public int Line { get; }

    /// <summary>The script's call stack at the error, innermost first, one "chunk:line: in name" a line.</summary>
    public string ScriptStackTrace { get; }

    public override string? StackTrace =>
        ScriptStackTrace.Length == 0 ? base.StackTrace : ScriptStackTrace + "\n" + base.StackTrace;
}
