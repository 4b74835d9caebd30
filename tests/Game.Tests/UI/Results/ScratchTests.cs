/*
 * Opens four panels in turn and prints the warnings and errors each one logs; it has no
 * assertions, so it fails only on an exception.
 */
using Engine.Core;
using Game.UI;
using Xunit.Abstractions;

namespace Game.Tests.UI;

public sealed class ScratchTests(ITestOutputHelper output) : IDisposable
{
    private readonly HomeStage _game = new();
    public void Dispose() => _game.Dispose();

    [Fact]
    public void Scratch()
    {
        void Open<T>() where T : BasePanel
        {
            // Cleared per panel, so each heading is followed by that panel's own messages.
            _game.Log.Lines.Clear();
            UIManager.Instance.OpenPanel<T>();
            _game.Host.Step(5);
            output.WriteLine("== " + typeof(T).Name);
            foreach (var l in _game.Log.Lines.Where(l => l.Level >= LogLevel.Warning))
                output.WriteLine(l.Level + " " + l.Text);
        }
        Open<UISignPanel>();
        Open<UILimitedTimePanel>();
        Open<UIHonorPanel>();
        Open<UIResultPanel>();
    }
}
