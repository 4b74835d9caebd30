/*
 * Checks how Lua's require finds, runs and caches modules supplied by host loaders. The
 * constructor installs a loader that serves text from _sources and notes the requested name in
 * _asked, so a test fills the dictionary, runs a script and can then see both the result and the
 * lookups made. Globals persist between Run calls on the same environment, which lets a later
 * script inspect what an earlier one did.
 */
using System.Text;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class ModuleTests : IDisposable
{
    private readonly ScriptEnvironment _lua = new();
    private readonly Dictionary<string, string> _sources = [];
    private readonly List<string> _asked = [];

    /// <summary>
    /// Null means that this loader does not have the module, and the search moves on to the next
    /// loader or fails.
    /// </summary>
    public ModuleTests() => _lua.AddLoader(name =>
    {
        _asked.Add(name);
        return _sources.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : null;
    });

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_module_required_twice_runs_once_and_both_get_its_value()
    {
        // The global runs counts executions of the module body, and the returned table gives an
        // identity to compare.
        _sources["Counter"] = "runs = (runs or 0) + 1\nreturn { id = runs }";

        _lua.Run("a = require'Counter'");
        _lua.Run("b = require 'Counter'");

        Assert.Equal(1, _lua.Run("return runs").Number);
        Assert.True(_lua.Run("return a == b").Boolean);
        // A single lookup shows that the second require was answered from the cache without asking
        // the loader.
        Assert.Equal(["Counter"], _asked);
    }

    [Fact]
    public void A_module_that_requires_another_gets_it_through_the_same_loader()
    {
        _sources["UIHomePanel"] = "local util = require 'Shared.Util'\nLua_UIHomePanel = { twice = util.twice(21) }";
        _sources["Shared.Util"] = "return { twice = function(x) return x * 2 end }";

        _lua.Run("require'UIHomePanel'");

        Assert.Equal(42, _lua.Run("return Lua_UIHomePanel.twice").Number);
        Assert.Equal(["UIHomePanel", "Shared.Util"], _asked); // the dotted name reaches the loader whole
    }

    [Fact]
    public void Loaders_are_asked_in_order_until_one_has_the_module()
    {
        var second = new List<string>();
        // Added after the constructor's loader, so it is asked only once that one has returned
        // null for Late.
        _lua.AddLoader(name => { second.Add(name); return name == "Late" ? "return 'late'"u8.ToArray() : null; });

        Assert.Equal("late", _lua.Run("return require 'Late'").String);
        Assert.Equal(["Late"], _asked);
        Assert.Equal(["Late"], second);
    }

    [Fact]
    public void A_missing_module_fails_the_require_and_a_failed_module_is_tried_again()
    {
        var missing = Assert.Throws<ScriptException>(() => _lua.Run("require 'Nowhere'"));
        Assert.Contains("Nowhere", missing.Message);

        _sources["Flaky"] = "if not ready then error('not ready') end\nreturn 'ok'";
        Assert.Throws<ScriptException>(() => _lua.Run("require 'Flaky'"));
        // A module whose body raised an error is not kept as loaded, so the require after ready is
        // set runs it afresh.
        Assert.False(_lua.IsLoaded("Flaky"));
        _lua.Run("ready = true");
        Assert.Equal("ok", _lua.Run("return require 'Flaky'").String);
    }

    [Fact]
    public void A_module_that_requires_itself_fails_instead_of_recursing()
    {
        // The name is requested again while its own body is still running; this must end in an
        // error, not in endless nesting.
        _sources["Loop"] = "require 'Loop'";
        var error = Assert.Throws<ScriptException>(() => _lua.Run("require 'Loop'"));
        Assert.Contains("Loop", error.Message);
    }

    [Fact]
    public void A_disposed_environment_refuses_every_use()
    {
        // xUnit calls Dispose again after the test, so disposing twice has to be harmless.
        _lua.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _lua.Run("return 1"));
        Assert.Throws<ObjectDisposedException>(() => _lua.GetTable<IDisposable>("x"));
    }
}
