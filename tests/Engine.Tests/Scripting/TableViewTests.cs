/*
 * Checks typed views over Lua tables: GetTable returns an IPanelScript whose operations call the
 * functions of the same name in a global table. Panel runs a script that fills Lua_Panel and
 * returns the view; tests then call through the interface and read back results, or the globals
 * the script set. Arguments, return conversion, missing functions, metatables and error positions
 * are covered.
 */
using System.Numerics;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

/// <summary>
/// Member names are the lookup keys in the Lua table, so renaming one here means renaming the
/// function in the scripts below.
/// </summary>
public interface IPanelScript
{
    void Lua_OnEnter(PanelHost self);
    void Lua_OnFocus(PanelHost self);
    void AddScore(bool isLeft, bool isWonGoal);
    void Revive(Vector3 pos);
    bool MadModel();
    int GetBlueScore();
    string? Describe();
}

public sealed class PanelHost
{
    public string Title = "Home";
}

public class TableViewTests : IDisposable
{
    private readonly ScriptEnvironment _lua = new();

    /// <summary>
    /// PanelHost is passed into scripts as an argument, and only registered types may be handed
    /// over.
    /// </summary>
    public TableViewTests() => ScriptTypes.Register<PanelHost>();

    public void Dispose() => _lua.Dispose();

    private IPanelScript Panel(string body)
    {
        _lua.Run("Lua_Panel = {}\n" + body, "Panel");
        return _lua.GetTable<IPanelScript>("Lua_Panel") ?? throw new InvalidOperationException("no table");
    }

    [Fact]
    public void An_operation_calls_the_function_of_its_name_with_the_table_first()
    {
        // Lua_OnEnter names its table parameter explicitly, while the colon forms receive it as
        // the hidden self. Both work because the table is passed first in either case.
        var panel = Panel("""
            function Lua_Panel.Lua_OnEnter(t, host) seen = { same = (t == Lua_Panel), title = host.Title } end
            function Lua_Panel:AddScore(isLeft, won) score = { same = (self == Lua_Panel), left = isLeft, won = won } end
            function Lua_Panel:Revive(pos) revived = pos.X + pos.Y + pos.Z end
            function Lua_Panel:GetBlueScore() return 3.0 end
            function Lua_Panel:Describe() return self == Lua_Panel and 'me' or 'other' end
            """);

        panel.Lua_OnEnter(new PanelHost());
        panel.AddScore(true, false);
        panel.Revive(new Vector3(1, 2, 3));

        Assert.True(_lua.Run("return seen.same").Boolean);
        Assert.Equal("Home", _lua.Run("return seen.title").String);
        Assert.Equal("true false true", _lua.Run("return tostring(score.left) .. ' ' .. tostring(score.won) .. ' ' .. tostring(score.same)").String);
        Assert.Equal(6, _lua.Run("return revived").Number);
        // Lua returns the float 3.0, which must convert to the int 3.
        Assert.Equal(3, panel.GetBlueScore());
        Assert.Equal("me", panel.Describe());
    }

    [Fact]
    public void A_missing_function_is_reported_by_name_and_the_others_still_work()
    {
        var panel = Panel("function Lua_Panel:Lua_OnEnter(host) entered = true end\nLua_Panel.Lua_OnFocus = 5");

        panel.Lua_OnEnter(new PanelHost());
        var focus = Assert.Throws<ScriptException>(() => panel.Lua_OnFocus(new PanelHost()));
        var score = Assert.Throws<ScriptException>(() => panel.AddScore(true, true));

        // Lua_OnFocus exists but holds the number 5; it gets the same message as AddScore, which
        // is absent altogether.
        Assert.Equal("no such function Lua_OnFocus", focus.Message);
        Assert.Equal("no such function AddScore", score.Message);
        Assert.True(_lua.Run("return entered").Boolean);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("return nil", false)]
    [InlineData("return false", false)]
    [InlineData("return 0", true)]
    [InlineData("return ''", true)]
    [InlineData("return {}", true)]
    public void A_flag_result_follows_the_script_truth_rule(string body, bool expected)
    {
        // In Lua only nil and false count as false, so 0, an empty string and an empty table give
        // true. An empty body returns nothing, which counts as nil.
        var panel = Panel($"function Lua_Panel:MadModel() {body} end");
        Assert.Equal(expected, panel.MadModel());
    }

    [Fact]
    public void A_function_supplied_through_the_metatable_is_found()
    {
        // The table itself has no GetBlueScore, so the lookup must honour __index. Self is still
        // Lua_Panel, whose base of 41 gives 42.
        var panel = Panel("setmetatable(Lua_Panel, { __index = { GetBlueScore = function(self) return self.base + 1 end } })\nLua_Panel.base = 41");
        Assert.Equal(42, panel.GetBlueScore());
    }

    [Fact]
    public void A_global_that_is_not_a_table_gives_no_view()
    {
        _lua.Run("Lua_Number = 3");
        Assert.Null(_lua.GetTable<IPanelScript>("Lua_Missing"));
        // An existing global of another type is treated like a missing one: null, not an
        // exception.
        Assert.Null(_lua.GetTable<IPanelScript>("Lua_Number"));
    }

    [Fact]
    public void An_error_inside_the_function_carries_the_chunk_and_line()
    {
        var panel = Panel("function Lua_Panel:GetBlueScore()\n  return self.missing.count\nend");
        var error = Assert.Throws<ScriptException>(() => panel.GetBlueScore());
        Assert.Equal(("Panel", 3), (error.ChunkName, error.Line));
    }
}
