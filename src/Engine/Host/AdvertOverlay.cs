using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Host;

/// <summary>The desktop's stand-in for an advert: a screen-covering panel that "plays" for
/// <see cref="DesktopHost.AdvertSeconds"/> of real time with a skip button. It answers the way the
/// phone's host does, by messages to "ADInterface": AdShow when it appears, then AdCompleted and
/// FinishAdvertisement when it played to the end, or AdCompleted and FailAdvertisement when skipped.
/// Requests made while one plays wait their turn.</summary>
internal sealed class AdvertOverlay
{
    // The desktop has no advert network; this stands for the phone's placement id in funnel texts.
    private const string PlacementId = "desktop";

    private readonly HostMessages _messages;
    private readonly Func<float> _seconds;
    private readonly Queue<(string Type, string Spot)> _waiting = new();
    private (string Type, string Spot)? _playing;
    private double _elapsed;

    public AdvertOverlay(HostMessages messages, Func<float> seconds)
    {
        _messages = messages;
        _seconds = seconds;
    }

    public bool IsShowing => _playing is not null;

    /// <summary>Where the skip button is, in screen pixels (origin bottom left).</summary>
    public static ScreenRect SkipButton => new(Screen.Width - 150, Screen.Height - 80, 130, 56);

    public void Request(string type, string spot)
    {
        _waiting.Enqueue((type, spot));
        if (_playing is null)
            ShowNext();
    }

    public void Update()
    {
        if (_playing is not { } advert)
            return;
        foreach (var touch in InputState.Current.Touches)
            if (touch.Phase == TouchPhase.Began && SkipButton.Contains(touch.Position))
            {
                End(advert, watched: false);
                return;
            }
        _elapsed += Time.UnscaledDelta;
        if (_elapsed >= _seconds())
            End(advert, watched: true);
    }

    public void Draw(Overlay2D overlay)
    {
        if (_playing is not { } advert)
            return;
        var screen = new ScreenRect(0, 0, Screen.Width, Screen.Height);
        overlay.Quad(screen, new Color(0.05f, 0.05f, 0.08f, 0.92f));
        var left = Math.Max(0, _seconds() - _elapsed);
        overlay.Text(new ScreenRect(0, Screen.Height * 0.45f, Screen.Width, 120),
            $"Advert {advert.Type}\n{advert.Spot}\n{Math.Ceiling(left):0}", 36, Color.White, TextAlign.MiddleCenter);
        overlay.Quad(SkipButton, new Color(0.3f, 0.3f, 0.35f));
        overlay.Text(SkipButton, "Skip", 28, Color.White, TextAlign.MiddleCenter);
    }

    private void ShowNext()
    {
        if (!_waiting.TryDequeue(out var next))
        {
            _playing = null;
            return;
        }
        _playing = next;
        _elapsed = 0;
        _messages.Post(HostMessages.AdvertObject, "AdShow", $"{next.Type}*{PlacementId}*{next.Spot}");
    }

    private void End((string Type, string Spot) advert, bool watched)
    {
        _messages.Post(HostMessages.AdvertObject, "AdCompleted", $"{advert.Type}*{PlacementId}*{(watched ? "1" : "0")}");
        _messages.Post(HostMessages.AdvertObject, watched ? "FinishAdvertisement" : "FailAdvertisement");
        ShowNext();
    }
}
