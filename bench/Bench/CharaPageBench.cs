using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Bench;

/// <summary>A tab switch of the character page on a started game, headless: every cell hidden, 24 cells
/// filled again through their scripts and the two-section layout pass. The switch's cost is the frame with
/// it less the home frame without it, read against a 16.7 ms frame.</summary>
[InProcess]
[MemoryDiagnoser]
public class CharaPageBench
{
    private StartedHome _started = null!;
    private HeadlessHost _host = null!;
    private UICharaPage _page = null!;
    private List<EquipmentData> _owned = [];
    private List<EquipmentConfig_DefaultConfig> _missing = [];

    [GlobalSetup]
    public void Setup()
    {
        // Suits 1 to 4 owned (12 pieces), suits 5 to 8 not yet (12 rows).
        var owned = string.Join(",", Enumerable.Range(101, 12).Select(id => $$"""
            "{{id}}": { "id": {{id}}, "parentID": {{(id - 98) / 3}}, "type": "{{new[] { "Cap", "Cloth", "Shose" }[(id - 101) % 3]}}", "quality": "R",
                "iconPath": "Assets/Res/Sprites/Equip/{{id}}.png", "level": 1, "strength": 10, "maxLevel": 10, "fragmentCount": 3 }
            """));
        _started = new StartedHome("chara-bench-", $$"""
            "equipmentDict": { {{owned}} }
            """);
        _host = _started.Host;
        LuaHotFixManager.Instance.CurLuaEnv!.Run("Lua_UIHomePanel.SelectTab(Lua_UIHomePanel.panel, 'Chara')");
        _host.StepSeconds(1);
        _page = _started.Home.CharaPage!;
        var equipment = EquipmentService.Instance;
        _owned = equipment.GetAllHaveGotEquip();
        _missing = [.. new[] { "Cap", "Cloth", "Shose" }.SelectMany(equipment.GetAllNotHave)];
        if (_owned.Count + _missing.Count != 24)
            throw new InvalidOperationException($"{_owned.Count} owned and {_missing.Count} missing pieces, not 24.");
        TabSwitch();
    }

    [GlobalCleanup]
    public void Cleanup() => _started.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = 100)]
    public void HomeFrame() => _host.Step(100);

    /// <summary>A frame in which the page's usual sequence runs for a list of all 24 pieces. The frame is
    /// part of it: cancelled reveals and stopped tweens are swept there, as they are after a real tap.</summary>
    [Benchmark(OperationsPerInvoke = 100)]
    public void TabSwitchFrame()
    {
        for (var i = 0; i < 100; i++)
        {
            TabSwitch();
            _host.Step();
        }
    }

    private void TabSwitch()
    {
        _page.ReSetCellState();
        _page.CreateOrUpdateHaveEquipItem(_owned);
        _page.CreateOrUpdateNotHaveEquipItem(_missing);
        _page.ReDrawLayout();
        _page.ReSetContentPos();
    }
}
