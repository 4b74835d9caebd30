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
    private StartedHome _started = null!;
    private HeadlessHost _host = null!;
    private UIHomePanel _home = null!;

    [GlobalSetup]
    public void Setup()
    {
        _started = new StartedHome("home-bench-", """
            "treasureChestList": [ { "isLock": false, "isCanOpen": true, "quality": 1 },
                { "isLock": false, "remainTime": 3600, "quality": 0 }, { "isLock": true, "quality": 3 } ]
            """);
        (_host, _home) = (_started.Host, _started.Home);
        _host.StepSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _started.Dispose();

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
