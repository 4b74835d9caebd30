/*
 * Checks that a failing script reports where it failed: chunk name, line, message and script stack
 * trace on ScriptException. The constructor's loader serves one module that does not parse and one
 * that fails only when its function is called. Errors raised in the main chunk, in a required
 * module and in host code called from Lua are covered in turn.
 */
using System.Text;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class ScriptErrorTests : IDisposable
{
    private readonly ScriptEnvironment _lua = new();

    public ScriptErrorTests() => _lua.AddLoader(name => name switch
    {
        "Broken" => Encoding.UTF8.GetBytes("local a = 1\n\nlocal b = = 2"),
        "Thrower" => Encoding.UTF8.GetBytes("local M = {}\nfunction M.go()\n  local t = nil\n  return t.field\nend\nreturn M"),
        _ => null,
    });

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("local x = 1\nerror('boom')", "UIGamePanel", 2, "boom")]
    [InlineData("\n\n\nlocal t = nil\nt.x = 1", "chunk", 5, "attempt to index a nil value")]
    [InlineData("x = = 1", "Setup", 1, "unexpected symbol")]
    public void An_error_names_the_chunk_and_line(string code, string chunk, int line, string text)
    {
        var error = Assert.Throws<ScriptException>(() => _lua.Run(code, chunk));

        Assert.Equal(chunk, error.ChunkName);
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"{chunk}:{line}: ", error.Message);
        Assert.Contains(text, error.Message);
    }

    [Fact]
    public void An_error_inside_a_required_module_names_the_module_and_its_line()
    {
        var runtime = Assert.Throws<ScriptException>(() => _lua.Run("local m = require 'Thrower'\nm.go()"));
        Assert.Equal(("Thrower", 4), (runtime.ChunkName, runtime.Line));
        Assert.Contains("Thrower:4: in", runtime.ScriptStackTrace);

        var syntax = Assert.Throws<ScriptException>(() => _lua.Run("require 'Broken'"));
        // This module never runs; the position comes from parsing, and the bad token is on its
        // third line.
        Assert.Equal(("Broken", 3), (syntax.ChunkName, syntax.Line));
    }

    [Fact]
    public void A_host_exception_reaches_the_caller_with_the_calling_line_and_the_environment_goes_on()
    {
        ScriptTypes.Register<FailingHost>();
        _lua.SetGlobal("host", new FailingHost());

        var error = Assert.Throws<ScriptException>(() => _lua.Run("local a = 1\nhost:Fail()", "caller"));
        // Host code has no script line, so the error takes the line of the Lua call, and the host
        // exception stays available as InnerException.
        Assert.Equal(("caller", 2), (error.ChunkName, error.Line));
        Assert.IsType<InvalidOperationException>(error.InnerException);

        // Inside the script the host failure is an ordinary error that pcall catches.
        Assert.False(_lua.Run("return pcall(function() host:Fail() end)").Tuple[0].Boolean);
        // An unrelated script still runs, so neither failure left the environment unusable.
        Assert.Equal(3, _lua.Run("return 1 + 2").Number);
    }

    public sealed class FailingHost
    {
        public void Fail() => throw new InvalidOperationException("host failed");
    }
}
