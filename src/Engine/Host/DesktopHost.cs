using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Host;

/// <summary>The host application on the desktop. Adverts play as an on-screen stand-in that the player
/// watches or skips (<see cref="AdvertOverlay"/>); analytics go to "analytics.jsonl" in the data folder;
/// toasts are drawn over the game; vibration and the more-games page are only logged; exit leaves
/// through the engine's quit path. Made on the main thread; it hooks into the current loop.</summary>
public sealed class DesktopHost : IHostApplication
{
    private readonly AdvertOverlay _adverts;
    private readonly ToastOverlay _toasts = new();

    public DesktopHost() : this(HostMessages.Current, DataPaths.Persistent) { }

    public DesktopHost(HostMessages messages, string dataFolder)
    {
        _adverts = new AdvertOverlay(messages, () => AdvertSeconds);
        Analytics = new AnalyticsLog(dataFolder);
        var loop = EngineLoop.Current;
        loop.AddStep(FramePhase.Update, Update);
        // After the canvases, so the host's panels cover the game.
        loop.AddStep(FramePhase.Render, () => Draw(Overlay2D.Current), order: 1000);
    }

    /// <summary>Real seconds a stand-in advert plays before it counts as watched.</summary>
    public float AdvertSeconds { get; set; } = 5f;

    public AnalyticsLog Analytics { get; }

    public bool IsShowingAdvert => _adverts.IsShowing;

    public string? ShowingToast => _toasts.Showing;

    public bool IsADEnable(string spotName) => true;

    public void ADEvent(string typeName, string spotName) => _adverts.Request(typeName, spotName);

    public void ShowToast(string text) => _toasts.Show(text);

    public void OnExitGame()
    {
        Log.Info("Host: exit requested, quitting");
        EngineLoop.Current.RequestQuit();
    }

    public void MoreGame() => Log.Info("Host: more-games page requested");

    public void SendEvent(string eventName, string text) => Analytics.Append(eventName, text);

    public void StartLevel(string level) => Analytics.Append(nameof(StartLevel), level);
    public void FailLevel(string level) => Analytics.Append(nameof(FailLevel), level);
    public void FinishLevel(string level) => Analytics.Append(nameof(FinishLevel), level);

    public void PayEvent(float price, float coin, int source) =>
        Analytics.Append(nameof(PayEvent), Pairs(("price", price), ("coin", coin), ("source", source)));

    public void PayEvent(float money, string item, int number, float price, int source) =>
        Analytics.Append(nameof(PayEvent), Pairs(("money", money), ("item", item), ("number", number), ("price", price), ("source", source)));

    public void pageStart(string pageName) => Analytics.Append(nameof(pageStart), pageName);
    public void pageEnd(string pageName) => Analytics.Append(nameof(pageEnd), pageName);

    public void ShakePhone(long timeMilSecond, int amplitude) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Host: vibrate {timeMilSecond} ms at amplitude {amplitude}"));

    public void ShakePhoneSequence(long timeMilSecond, int amplitude, int repeat) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Host: vibrate {timeMilSecond} ms at amplitude {amplitude}, repeat {repeat}"));

    public void ShakeStop() => Log.Info("Host: vibration stopped");

    private void Update()
    {
        _adverts.Update();
        _toasts.Update();
    }

    private void Draw(Overlay2D overlay)
    {
        _adverts.Draw(overlay);
        _toasts.Draw(overlay);
    }

    private static string Pairs(params (string Key, object Value)[] pairs) =>
        string.Join("|", pairs.Select(p => p.Key + "-" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
}
