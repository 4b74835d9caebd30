/*
 * Checks the contract between the C# side and the Lua panel scripts: how calls, arguments and
 * results cross over, how failures are reported, and how modules are loaded and cleaned up. Each
 * test builds a ScriptStage from short inline modules, or from the shipped bundles when none are
 * given. Manager.Init has to run before Helper or Env is used, because it creates the environment
 * and runs the modules that put their tables in globals. Outcomes are then read back from those
 * globals or from the recorded log.
 */
using System.Numerics;
using Engine.Scripting;
using Game.Resources;
using Game.UI;
using MoonSharp.Interpreter;

namespace Game.Tests.UI;

public sealed class ScriptContractTests
{
    // Each function notes what it received: whether its first argument is its own table, then the rest.
    private const string RecordingGamePanel = """
        Lua_UIGamePanel = { seen = {} }
        local function note(t, name, ...)
            local text = name .. ":" .. tostring(t == Lua_UIGamePanel)
            for _, v in ipairs({ ... }) do text = text .. "," .. tostring(v) end
            table.insert(Lua_UIGamePanel.seen, text)
        end
        function Lua_UIGamePanel:Lua_OnEnter(panel) note(self, "Lua_OnEnter", panel) end
        function Lua_UIGamePanel:AddScore(isLeft, isWonGoal) note(self, "AddScore", isLeft, isWonGoal) end
        function Lua_UIGamePanel:StopTime(isPause) note(self, "StopTime", isPause) end
        function Lua_UIGamePanel:GetBlueScore() note(self, "GetBlueScore") return 3.7 end
        function Lua_UIGamePanel:GetRedScore() return nil end
        function Lua_UIGamePanel:MadModel() return Lua_UIGamePanel.mad end
        """;

    [Fact]
    public void Operations_call_the_table_first_then_their_arguments_and_convert_the_result()
    {
        using var stage = new ScriptStage(("UIGamePanel", RecordingGamePanel));
        stage.Manager.Init();
        var table = stage.Helper.Lua_UIGamePanel!;

        // The null arrives as nil, where ipairs stops at once, so the note reads
        // "Lua_OnEnter:true" with no argument after it.
        table.Lua_OnEnter(null!);
        table.AddScore(true, false);
        table.StopTime(true);

        // The script's 3.7 comes back as 3, so the fraction is cut off rather than rounded, and
        // nil comes back as 0. GetRedScore takes no note of its call, which is why four entries
        // are expected after five calls.
        Assert.Equal(3, table.GetBlueScore());
        Assert.Equal(0, table.GetRedScore());
        Assert.Equal(["Lua_OnEnter:true", "AddScore:true,true,false", "StopTime:true,true", "GetBlueScore:true"], Seen(stage));
    }

    /// <summary>
    /// Lua counts nil and false alone as false, so the number 0 gives true, unlike a conversion by
    /// numeric value.
    /// </summary>
    [Theory]
    [InlineData("nil", false)]
    [InlineData("false", false)]
    [InlineData("0", true)]
    [InlineData("''", true)]
    public void A_flag_result_follows_the_script_truth_rule(string value, bool expected)
    {
        using var stage = new ScriptStage(("UIGamePanel", RecordingGamePanel));
        stage.Manager.Init();
        // Has to follow Init, which runs the module and creates the table; MadModel reads the
        // field at the time of the call.
        stage.Env.Run("Lua_UIGamePanel.mad = " + value);

        Assert.Equal(expected, stage.Helper.Lua_UIGamePanel!.MadModel());
    }

    [Fact]
    public void A_position_arrives_as_a_vector_after_the_table()
    {
        // The script reads the vector through the lowercase fields x and z and joins them to the
        // self check, so (1.5, 0, -2) gives "true 1.5 -2".
        using var stage = new ScriptStage(("UIRevivePanel", """
            Lua_UIRevivePanel = {}
            function Lua_UIRevivePanel:Revive(pos) Lua_UIRevivePanel.got = tostring(self == Lua_UIRevivePanel) .. " " .. pos.x .. " " .. pos.z end
            """));
        stage.Manager.Init();

        stage.Helper.Lua_UIRevivePanel!.Revive(new Vector3(1.5f, 0, -2));

        Assert.Equal("true 1.5 -2", stage.Env.GetGlobal("Lua_UIRevivePanel").Table.Get("got").String);
    }

    [Fact]
    public void A_missing_function_is_reported_by_name_and_the_forwarding_host_goes_on()
    {
        using var stage = new ScriptStage(("UIGamePanel", RecordingGamePanel));
        stage.Manager.Init();
        var table = stage.Helper.Lua_UIGamePanel!;

        // The recording script defines no Lua_OnFocus. Called directly on the view, the failure
        // reaches the caller as an exception.
        var error = Assert.Throws<ScriptException>(() => table.Lua_OnFocus(null!));
        Assert.Equal("no such function Lua_OnFocus", error.Message);

        var after = false;
        // The same call through Forward must not throw, or the next line would never run. The log
        // entry carries the script's message together with the hook name and the name of the host
        // object that ScriptStage creates.
        ScriptHooks.Forward(stage.Helper, table, t => t.Lua_OnFocus(null!), "Lua_OnFocus");
        after = true;
        Assert.True(after);
        Assert.Contains(stage.Log.Errors, e => e.Contains("no such function Lua_OnFocus") && e.Contains("Lua_OnFocus of 'LuaManager'"));
    }

    // A per-frame hook of a script that never loaded, or that fails the same way each time, logs once.
    [Fact]
    public void A_failure_that_repeats_every_frame_is_logged_once_per_host()
    {
        using var stage = new ScriptStage(("UIGamePanel", RecordingGamePanel));
        stage.Manager.Init();
        var table = stage.Helper.Lua_UIGamePanel!;

        for (var frame = 0; frame < 3; frame++)
        {
            // Three frames make six failing calls on one host but only two log entries, so one
            // failure must not silence the other. The type argument is spelled out because a null
            // table gives the compiler nothing to infer it from.
            ScriptHooks.Forward<ILua_UIHomePanel>(stage.Helper, null, t => t.Lua_Update(null!), "Lua_Update");
            ScriptHooks.Forward(stage.Helper, table, t => t.Lua_OnFocus(null!), "Lua_OnFocus");
        }

        Assert.Single(stage.Log.Errors, e => e.Contains("Lua_Update of 'LuaManager' not run"));
        Assert.Single(stage.Log.Errors, e => e.Contains("no such function Lua_OnFocus"));
    }

    [Fact]
    public void A_table_view_is_kept_after_its_first_read_and_a_missing_table_is_looked_for_again()
    {
        using var stage = new ScriptStage(("UIGamePanel", RecordingGamePanel));
        stage.Manager.Init();

        Assert.Same(stage.Helper.Lua_UIGamePanel, stage.Helper.Lua_UIGamePanel);
        // Another table in the global now does not replace the kept view.
        var first = stage.Helper.Lua_UIGamePanel!;
        stage.Env.Run("Lua_UIGamePanel = { GetBlueScore = function() return 9 end }");
        Assert.Same(first, stage.Helper.Lua_UIGamePanel);

        // A null result must not be remembered: the accessor looks in the globals again, so a
        // table defined later is still found through the same helper.
        Assert.Null(stage.Helper.Lua_UIHomePanel);
        stage.Env.Run("Lua_UIHomePanel = {}");
        Assert.NotNull(stage.Helper.Lua_UIHomePanel);
    }

    [Fact]
    public void The_sign_in_cell_and_skill_cell_accessors_read_their_own_table_names()
    {
        // These globals are near misses. The accessor Lua_UISignPanelcell reads the global
        // Lua_UISignPanelCell, with a capital C, and Lua_SkillItem reads the global of exactly
        // that name, so both must stay null until the right tables exist.
        using var stage = new ScriptStage(("UIGamePanel", "Lua_UISignPanelcell = { wrong = true } Lua_UISkillItem = { wrong = true }"));
        stage.Manager.Init();
        Assert.Null(stage.Helper.Lua_UISignPanelcell);
        Assert.Null(stage.Helper.Lua_SkillItem);

        stage.Env.Run("Lua_UISignPanelCell = { name = 'cell' } Lua_SkillItem = { name = 'skill' }");

        Assert.Equal("cell", ((TableView)stage.Helper.Lua_UISignPanelcell!).Table.Get("name").String);
        Assert.Equal("skill", ((TableView)stage.Helper.Lua_SkillItem!).Table.Get("name").String);
    }

    [Fact]
    public void Modules_are_required_in_order_and_a_failing_one_does_not_stop_the_rest()
    {
        // Each generated module appends its own name to the global "order", which leaves a trace
        // of the load order that can be compared as one string.
        var modules = LuaModules.Names.Select(n => (n, $"order = (order or '') .. '{n};' Lua_{n} = {{}}")).ToList();
        // Two kinds of failure are set up: UIMatchPanel has no text to load at all, while
        // UIResultPanel loads and then raises an error as it runs.
        modules.RemoveAll(m => m.n == "UIMatchPanel");
        modules[modules.FindIndex(m => m.n == "UIResultPanel")] = ("UIResultPanel", "error('broken on purpose')");
        using var stage = new ScriptStage([.. modules]);

        stage.Manager.Init();

        var expected = LuaModules.Names.Where(n => n is not ("UIMatchPanel" or "UIResultPanel")).Select(n => n + ";");
        Assert.Equal(string.Concat(expected), stage.Env.GetGlobal("order").String);
        // Both kinds of failure end up in the same list, in load order.
        Assert.Equal(["UIMatchPanel", "UIResultPanel"], stage.Manager.FailedModules);
        // The missing module must be logged exactly once and with its full path; the script error
        // is matched by module name and message only.
        Assert.Single(stage.Log.Errors, "加载lua脚本失败===Assets/Res/LuaCode/UIMatchPanel.lua.txt");
        Assert.Contains(stage.Log.Errors, e => e.Contains("UIResultPanel") && e.Contains("broken on purpose"));
    }

    [Fact]
    public void A_script_requires_another_module_through_the_same_loader_without_splitting_dots()
    {
        // Standard Lua turns the dot in a required name into a folder separator. Here
        // "Common.Words" must reach the loader whole, because the stage registers the text under
        // the path made from that full name.
        using var stage = new ScriptStage(("UIGamePanel", "local shared = require 'Common.Words' Lua_UIGamePanel = { word = shared.word }"),
            ("Common.Words", "return { word = 'goal' }"));
        stage.Manager.Init();

        Assert.Equal("goal", stage.Env.GetGlobal("Lua_UIGamePanel").Table.Get("word").String);
    }

    [Fact]
    public void Disabling_before_init_does_nothing_and_after_init_runs_the_clean_up_once()
    {
        // The clean-up script counts its own runs in a global, so a second run would leave 2
        // there.
        using var stage = new ScriptStage(("UIGamePanel", "Lua_UIGamePanel = {}"), ("LuaDispose", "disposed = (disposed or 0) + 1"));
        // Switching off and on before Init must not create an environment as a side effect, hence
        // the null check that follows.
        stage.Manager.Enabled = false;
        stage.Manager.Enabled = true;
        Assert.Null(stage.Manager.CurLuaEnv);

        stage.Manager.Init();
        stage.Manager.Enabled = false;
        stage.Manager.Enabled = true;
        stage.Manager.Enabled = false;

        Assert.Equal(1, stage.Env.GetGlobal("disposed").Number);
    }

    [Fact]
    public void The_level_up_table_keeps_the_rewards_record_it_is_handed_without_a_host()
    {
        // With no modules given, the stage loads the shipped scripts, so the game's own Init of
        // this panel is what runs.
        using var stage = new ScriptStage();
        stage.Manager.Init();
        var rewards = new Game.Meta.LevelUpData { addSP = 2, goodsID = 11, num = 1 };

        stage.Helper.Lua_UILevelUpPanel!.Init(rewards);

        // ToObject unwraps the value held by Lua. Assert.Same then shows that the script kept the
        // very record it was handed, not a copy or a converted table.
        Assert.Same(rewards, stage.Env.GetGlobal("Lua_UILevelUpPanel").Table.Get("data").ToObject());
    }

    // The game's own scripts: every module loads from the bundles and its table has every function of its contract.
    [Fact]
    public void Every_shipped_module_defines_its_table_with_its_whole_contract()
    {
        using var stage = new ScriptStage();
        stage.Manager.Init();

        Assert.Empty(stage.Manager.FailedModules);
        // Contracts are recognised by the prefix of the interface name, in any casing, and their
        // number must equal the module list. Adding a module therefore calls for an interface as
        // well.
        var contracts = typeof(ILua_UIGamePanel).Assembly.GetTypes().Where(t => t.IsInterface && t.Name.StartsWith("ILua_", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal(LuaModules.Names.Count, contracts.Count);
        foreach (var accessor in typeof(LuaHelper).GetProperties().Where(p => p.Name.StartsWith("Lua_", StringComparison.Ordinal)))
        {
            var view = accessor.GetValue(stage.Helper);
            Assert.True(view is not null, $"{accessor.Name} finds no table");
            var table = ((TableView)view).Table;
            // The operations come from reflection, so a method added to a contract is checked
            // without touching this test: the Lua table must hold a function of the same name,
            // casing included.
            foreach (var operation in accessor.PropertyType.GetMethods())
                Assert.True(table.Get(operation.Name).Type == DataType.Function, $"{accessor.Name} lacks {operation.Name}");
        }
    }

    /// <summary>
    /// Works only on stages that loaded RecordingGamePanel, since that script creates and fills the
    /// seen list.
    /// </summary>
    private static string[] Seen(ScriptStage stage) =>
        [.. stage.Env.GetGlobal("Lua_UIGamePanel").Table.Get("seen").Table.Values.Select(v => v.String)];
}
