using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Core;
using Game.Resources;
using Game.UI;

namespace Bench;

/// <summary>The home screen of a started game, headless: a whole frame (the panel, its slots, the
/// display stage and their script calls), and the script calls of a frame alone, to be read against
/// a 16.7 ms frame.</summary>
[InProcess]
[MemoryDiagnoser]
public class HomeScreenBench
{
    private HeadlessHost _host = null!;
    private UIHomePanel _home = null!;
    private string _data = "";
    private Action<LogLevel, string> _sink = Log.Sink;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("home-bench-").FullName;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(_data, "PlayerData"), $$"""
            { "Name": "小明", "Coins": 1234, "Trophy": 120, "lastQuitTime": {{now}},
              "treasureChestList": [ { "isLock": false, "isCanOpen": true, "quality": 1 },
                { "isLock": false, "remainTime": 3600, "quality": 0 }, { "isLock": true, "quality": 3 } ],
              "guideData": { "isFirstPlayGame": false, "honorBoxFinish": true, "unlockChestFinish": true,
                "openChestFinish": true, "useEquipFinish": true, "upgradeEquipFinish": true, "enterGameFinish": true },
              "signdayData": { "lastSignTimeStamp": {{now}} } }
            """);
        _host = new HeadlessHost(new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes")), dataDirectory: _data);
        _sink = Log.Sink;
        Log.Sink = (_, _) => { };
        SceneManager.LoadScene("Launcher");
        if (!_host.StepUntil(() => UIManager.Instance.TryGetPanel<UIHomePanel>(out _) && SceneManager.ActiveScene.Name == "StartScene"
                && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _), maxFrames: 900))
            throw new InvalidOperationException("The home screen did not come up.");
        UIManager.Instance.TryGetPanel(out UIHomePanel? home);
        _home = home!;
        _host.StepSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Log.Sink = _sink;
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 100)]
    public void HomeFrame() => _host.Step(100);

    /// <summary>What the panel and its four slots ask of the scripts in one frame.</summary>
    [Benchmark(OperationsPerInvoke = 100)]
    public void HomeScriptCalls()
    {
        var panel = LuaHelper.Instance.Lua_UIHomePanel!;
        var slot = LuaHelper.Instance.Lua_UITreasureChest!;
        for (var i = 0; i < 100; i++)
        {
            panel.Lua_Update(_home);
            panel.Lua_LateUpdate(_home);
            foreach (var chest in _home.treasureChestArray)
                if (chest._CurData is { } data)
                    slot.Lua_Update(chest, data);
        }
    }
}
