using System.Globalization;
using Engine.Core;
using Game.Resources;
using Game.UI;

namespace Bench;

/// <summary>A game started headless on a save past its first play, stepped until the home screen is up,
/// with the log muted. Dispose gives the log back and deletes the save folder.</summary>
internal sealed class StartedHome : IDisposable
{
    private readonly string _data;
    private readonly Action<LogLevel, string> _sink;

    /// <param name="saveFields">JSON members added to the save's own (name, coins, trophies, guides done, signed in today).</param>
    public StartedHome(string folderPrefix, string saveFields)
    {
        _data = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(_data, "PlayerData"), $$"""
            { "Name": "小明", "Coins": 1234, "Trophy": 120, "lastQuitTime": {{now}}, {{saveFields}},
              "guideData": { "isFirstPlayGame": false, "honorBoxFinish": true, "unlockChestFinish": true,
                "openChestFinish": true, "useEquipFinish": true, "upgradeEquipFinish": true, "enterGameFinish": true },
              "signdayData": { "lastSignTimeStamp": {{now}} } }
            """);
        Host = new HeadlessHost(new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes")), dataDirectory: _data);
        _sink = Log.Sink;
        Log.Sink = (_, _) => { };
        SceneManager.LoadScene("Launcher");
        if (!Host.StepUntil(() => UIManager.Instance.TryGetPanel<UIHomePanel>(out _) && SceneManager.ActiveScene.Name == "StartScene"
                && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _), maxFrames: 900))
            throw new InvalidOperationException("The home screen did not come up.");
        UIManager.Instance.TryGetPanel(out UIHomePanel? home);
        Home = home!;
    }

    public HeadlessHost Host { get; }

    public UIHomePanel Home { get; }

    public void Dispose()
    {
        Log.Sink = _sink;
        Directory.Delete(_data, recursive: true);
    }
}
