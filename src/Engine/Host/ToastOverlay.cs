using System.Collections.Concurrent;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Host;

/// <summary>Toasts drawn near the bottom of the screen, one at a time, each for
/// <see cref="Seconds"/> of real time (the phone's long toast).</summary>
internal sealed class ToastOverlay
{
    public const float Seconds = 3.5f;

    private readonly ConcurrentQueue<string> _incoming = new();
    private readonly Queue<string> _waiting = new();
    private double _shownFor;

    public string? Showing { get; private set; }

    /// <summary>Safe from any thread: the phone shows toasts from its interface thread too.</summary>
    public void Show(string text) => _incoming.Enqueue(text);

    public void Update()
    {
        while (_incoming.TryDequeue(out var text))
            _waiting.Enqueue(text);
        if (Showing is not null)
        {
            _shownFor += Time.UnscaledDelta;
            if (_shownFor < Seconds)
                return;
            Showing = null;
        }
        if (_waiting.TryDequeue(out var next))
        {
            Showing = next;
            _shownFor = 0;
        }
    }

    public void Draw(Overlay2D overlay)
    {
        if (Showing is null)
            return;
        var size = overlay.MeasureText(Showing, 24);
        var width = Math.Min(Screen.Width - 40, size.X + 40);
        var box = new ScreenRect((Screen.Width - width) / 2, 80, width, size.Y + 28);
        overlay.Quad(box, new Color(0.15f, 0.15f, 0.15f, 0.85f));
        overlay.Text(box, Showing, 24, Color.White, TextAlign.MiddleCenter);
    }
}
