using System.Collections;
using Engine.Core;

namespace Game.Desktop.Tests.Window;

/// <summary>The errors logged while it is alive. Where other test classes log beside the game's loop from
/// their own threads, <c>thisThreadOnly</c> keeps the errors of the thread that made it.</summary>
internal sealed class ErrorLog : IReadOnlyCollection<string>, IDisposable
{
    private readonly List<string> _errors = [];
    private readonly int? _thread;

    public ErrorLog(bool thisThreadOnly = false)
    {
        _thread = thisThreadOnly ? Environment.CurrentManagedThreadId : null;
        Log.MessageLogged += Collect;
    }

    public int Count => _errors.Count;

    public IEnumerator<string> GetEnumerator() => _errors.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => Log.MessageLogged -= Collect;

    private void Collect(string message, string stack, LogLevel level)
    {
        if (level == LogLevel.Error && (_thread is null || Environment.CurrentManagedThreadId == _thread))
            _errors.Add(message);
    }
}
