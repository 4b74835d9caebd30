/*
 * Covers the border between the Lua scripts and the C# pages. The first test runs a Lua chunk
 * against the full home stage and compares the page it fills and the text it returns with the
 * services. The second calls the pages directly with no cell templates available, and the third
 * runs a panel whose script merely notes the calls it gets. Each test builds its own stage and
 * disposes it, so no state is shared through the class.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Game.UI;

namespace Game.Tests.UI;

// What crosses between the scripts and the pages: lists as tables both ways, and the shells that only scripts drive.
public sealed class ScriptCrossingTests
{
    [Fact]
    public void A_script_s_table_of_pieces_fills_the_page_in_its_order_and_chest_rewards_come_back_as_pairs()
    {
        using var game = new HomeStage(save => PageCalls.Own(save, [(101, "Cap", 1, 0, true), (104, "Cap", 1, 0, false)]));
        var env = LuaHotFixManager.Instance.CurLuaEnv!;
        // Lua counts from 1, so the chunk passes the second cap before the first. The swap is the
        // point: it shows that the page follows the table's order and not that of the service. The
        // last reward is read as a pair, id and then amount.
        var result = env.Run("""
            local page = Lua_UIHomePanel.panel.CharaPage
            page:ShowPage()
            local caps = LuaHelper:GetEquipmentService():GetAllHaveCap()
            page:ReSetCellState()
            page:CreateOrUpdateHaveEquipItem({ caps[2], caps[1] })
            local chest = LuaHelper:GetPlayerData().playerData.treasureChestList[1]
            local rewards = LuaHelper:OpenTreasureChest(chest)
            local coins = rewards[#rewards]
            return caps[1].id .. " " .. caps[2].id .. " | " .. #rewards .. " " .. coins[1] .. " " .. type(coins[2])
            """).String;

        var page = game.Home.CharaPage!;
        // Takes the cells in child order and leaves out inactive ones and children that are not
        // cells.
        var order = page.EquipContent!.Children.Select(c => c.GameObject.GetComponent<Home_HaveEquipCell>())
            .Where(c => c is not null && c.GameObject.ActiveSelf).Select(c => c!.curData!.id);
        var caps = EquipmentService.Instance.GetAllHaveCap().Select(e => e.id).ToList();
        Assert.Equal([caps[1], caps[0]], order);
        Assert.StartsWith($"{caps[0]} {caps[1]} | ", result);
        // The last reward has id 0 and a plain Lua number as its second value. The number of
        // rewards, which stands before it in the text, is left open.
        Assert.EndsWith(" 0 number", result);
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("Lua", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_templates_are_reported_once_and_make_no_cells_or_items()
    {
        // Supplies a script table but no cell or item template, so loading either template fails.
        using var stage = new ScriptStage(("UIHaveEquipCell", "Lua_UIHaveEquipCell = {}"));
        var page = GameObject.Create<Engine.UI.RectTransform>("CharaPage").AddComponent<UICharaPage>();
        var skills = GameObject.Create<Engine.UI.RectTransform>("SkillPage").AddComponent<UISkillPage>();
        var piece = new EquipmentData { id = 104 };

        page.CreateOrUpdateHaveEquipItem([piece]);
        // The repeat is deliberate: a second call must neither make a cell nor log the failure
        // again, which Single checks below.
        page.CreateOrUpdateHaveEquipItem([piece]);
        skills.CreateOrUpdateSkillItem([new SkillConfig_DefaultConfig { id = 1 }]);
        skills.CreateOrUpdateSkillItem([new SkillConfig_DefaultConfig { id = 1 }]);

        Assert.Empty(page.haveEquipCellDict);
        Assert.Empty(skills.skillItems);
        Assert.Single(stage.Log.Errors, e => e == ConfigAsset.LoadFailed + UICharaPage.HaveEquipCellPath);
        Assert.Single(stage.Log.Errors, e => e == ConfigAsset.LoadFailed + UISkillPage.SkillItemPath);
    }

    [Fact]
    public void The_chest_opening_shell_forwards_its_life_to_its_script_on_a_fixture_layout()
    {
        using var host = new PanelStage();
        var layout = File.ReadAllText(Path.Combine(PanelStage.Fixtures, "Panels", "Scripted", "UIOpenChestPanel.prefab"));
        // Provides both the layout and the script, and has to be in place before manager.Init, so
        // that the script can be found. Each entry the script notes is the call's name and the
        // name of the object it was given, which shows that the panel itself is passed along.
        ResourceManager.Instance.Bundles = new FakeBundles([
            (PanelPaths.BundleFolder + "UIOpenChestPanel.prefab", layout),
            (LuaModules.PathOf("UIOpenChestPanel"), """
                Lua_UIOpenChestPanel = { calls = {} }
                for _, name in ipairs({ "Lua_Awake", "Lua_Start", "Lua_Update", "Lua_OnEnter", "Lua_OnExit", "Lua_OnFocus", "Lua_OnLoseFocus" }) do
                    Lua_UIOpenChestPanel[name] = function(self, panel)
                        if self.calls[#self.calls] ~= name then table.insert(self.calls, name .. ":" .. panel.GameObject.Name) end
                    end
                end
                """)]);
        var owner = new GameObject("LuaManager");
        var manager = owner.AddComponent<LuaHotFixManager>();
        owner.AddComponent<LuaHelper>();
        manager.Init();

        host.Open<UIOpenChestPanel>();
        // Gives the panel frames in which Start and Update can run; the close that follows brings
        // the exit call.
        host.Host.Step(3);
        host.Manager.ClosePanel<UIOpenChestPanel>();

        var calls = manager.CurLuaEnv!.Run("return table.concat(Lua_UIOpenChestPanel.calls, ' ')").String;
        // The order is fixed up to the first update: entering and gaining focus come before Start.
        // The exit call is only looked for, not placed.
        Assert.StartsWith("Lua_Awake:UIOpenChestPanel Lua_OnEnter:UIOpenChestPanel Lua_OnFocus:UIOpenChestPanel Lua_Start:UIOpenChestPanel Lua_Update:UIOpenChestPanel", calls);
        Assert.Contains("Lua_OnExit:UIOpenChestPanel", calls, StringComparison.Ordinal);
    }
}
