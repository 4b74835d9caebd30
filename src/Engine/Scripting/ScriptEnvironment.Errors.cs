/*
 * Turns failures of interpreter work into ScriptException. Guarded catches them, Describe picks
 * the message, place, stack and cause, and FindPlace reads the place out of the message text,
 * relying on the chunk names that Compile records before loading.
 */
using System.Text;
using System.Text.RegularExpressions;
using MoonSharp.Interpreter;

namespace Engine.Scripting;

public sealed partial class ScriptEnvironment
{
    private static readonly Regex Place = new(@":(\d+): ", RegexOptions.CultureInvariant);

    /// <summary>Runs interpreter work, turning every failure into a <see cref="ScriptException"/> that
    /// names the chunk and line where the script failed.</summary>
    private T Guarded<T>(Func<T> work, string? runningChunk)
    {
        try
        {
            return work();
        }
        catch (ScriptException)
        {
            // Already carries its own chunk and message, as when Compile refuses a binary chunk;
            // wrapping it again would bury them.
            throw;
        }
        catch (InterpreterException e)
        {
            throw Describe(e, runningChunk);
        }
        catch (Exception e)
        {
            throw new ScriptException(e.Message, runningChunk, 0, "", e);
        }
    }

    private ScriptException Describe(InterpreterException error, string? runningChunk)
    {
        // A syntax error inside a required module travels wrapped in a runtime error (see require);
        // its own text names the module and line.
        var syntax = Innermost<SyntaxErrorException>(error);
        var text = syntax?.DecoratedMessage ?? error.DecoratedMessage ?? error.Message;
        var (chunk, line) = FindPlace(text);
        var host = Innermost<Exception>(error, e => e is not InterpreterException);
        // A host exception outranks the interpreter's wrappers, so a caller finds what the
        // registered member threw as InnerException.
        var inner = host ?? (Exception?)syntax ?? error;
        return new ScriptException(text, chunk ?? runningChunk, line, Trace(error), inner);
    }

    private (string? Chunk, int Line) FindPlace(string text)
    {
        (string?, int) first = (null, 0);
        foreach (Match m in Place.Matches(text))
        {
            var chunk = text[..m.Index];
            var line = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            if (_chunkNames.Contains(chunk))
                return (chunk, line);
            if (first.Item1 is null)
                first = (chunk, line);
        }
        return first;
    }

    private string Trace(InterpreterException error)
    {
        if (error.CallStack is null)
            return "";
        var text = new StringBuilder();
        foreach (var frame in error.CallStack)
        {
            // Host frames have no script line to report.
            if (frame.Location is null || frame.Location.IsClrLocation)
                continue;
            var source = _script.GetSourceCode(frame.Location.SourceIdx)?.Name ?? "?";
            if (text.Length > 0)
                text.Append('\n');
            text.Append(source).Append(':').Append(frame.Location.FromLine)
                .Append(": in ").Append(string.IsNullOrEmpty(frame.Name) ? "main chunk" : frame.Name);
        }
        return text.ToString();
    }

    /// <summary>
    /// Walks from the error itself down its InnerException chain, overwriting as it goes, so the
    /// deepest match wins; null when nothing matches.
    /// </summary>
    private static T? Innermost<T>(Exception error, Func<T, bool>? match = null) where T : Exception
    {
        T? found = null;
        for (Exception? e = error; e is not null; e = e.InnerException)
            if (e is T t && (match is null || match(t)))
                found = t;
        return found;
    }
}
