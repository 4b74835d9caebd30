using Engine.Core;

namespace Game.Tests.Core;

/// <summary>Collects the log's lines for one test and puts the console sink back when disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    public LogRecorder() => Log.Sink = (level, text) => Lines.Add((level, text));

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Dispose() => Log.Reset();
}
