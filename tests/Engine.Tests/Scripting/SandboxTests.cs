/*
 * Checks what scripts can and cannot reach from inside a ScriptEnvironment. Some tests look for
 * globals that must be absent or calls that must fail, and others hand host objects in through
 * SetGlobal and try their members from Lua. The nested host classes supply members for this: ones
 * that expose reflection types, and ones that accept script functions as delegates. A refusal is
 * expected to surface as ScriptException.
 */
using System.Text;
using Engine.Core;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class SandboxTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptEnvironment _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("os.execute")]
    [InlineData("os.exit")]
    [InlineData("os.remove")]
    [InlineData("os.getenv")]
    [InlineData("io")]
    [InlineData("debug")]
    [InlineData("load")]
    [InlineData("loadstring")]
    [InlineData("loadfile")]
    [InlineData("dofile")]
    [InlineData("package")]
    [InlineData("dynamic")]
    [InlineData("luanet")]
    [InlineData("import")]
    [InlineData("CS")]
    public void Dangerous_globals_are_absent(string expression) =>
        Assert.True(_lua.Run($"return {expression} == nil").Boolean, expression);

    /// <summary>
    /// The os table itself must remain, with time and clock callable, although other entries of it
    /// are gone.
    /// </summary>
    [Fact]
    public void Time_functions_of_os_stay()
    {
        Assert.Equal("number", _lua.Run("return type(os.time())").String);
        Assert.Equal("number", _lua.Run("return type(os.clock())").String);
    }

    [Theory]
    [InlineData("os.execute('true')")]
    [InlineData("io.open('/etc/passwd')")]
    [InlineData("require 'io'")]
    [InlineData("require 'ffi'")]
    [InlineData("package.loadlib('libc.so.6', 'system')")]
    public void Reaching_the_system_fails(string code) =>
        Assert.Throws<ScriptException>(() => _lua.Run(code));

    [Fact]
    public void Compiled_chunks_are_refused_as_runs_and_as_modules()
    {
        // string.dump yields a precompiled chunk in binary form, carried here as an ordinary
        // string.
        var compiled = _lua.Run("return string.dump(function() return 42 end)").String;
        _lua.AddLoader(name => name == "Compiled" ? Encoding.UTF8.GetBytes(compiled) : null);

        Assert.Throws<ScriptException>(() => _lua.Run(compiled));
        // A leading byte order mark must not hide the binary chunk from the check.
        Assert.Throws<ScriptException>(() => _lua.Run("\uFEFF" + compiled));
        var module = Assert.Throws<ScriptException>(() => _lua.Run("require 'Compiled'"));
        // The message has to name the reason, which tells this refusal apart from a module that
        // was simply not found.
        Assert.Contains("compiled", module.Message);
    }

    [Fact]
    public void No_type_is_reachable_through_an_exposed_object()
    {
        var obj = new GameObject("Exposed");
        _lua.SetGlobal("obj", obj);
        _lua.SetGlobal("tr", obj.Transform);
        _lua.SetGlobal("pos", new System.Numerics.Vector3(1, 2, 3));
        // Registration lets SetGlobal accept the object, so the failures below come from its
        // members and not from the object as a whole.
        ScriptTypes.Register<ReflectiveHost>();
        _lua.SetGlobal("hidden", new ReflectiveHost());

        Assert.Equal("Exposed", _lua.Run("return obj.Name").String);
        // Covers GetType both called and merely read, on a class instance and on a Vector3 value,
        // then members whose own types belong to reflection.
        foreach (var code in new[] { "return obj:GetType()", "return obj.GetType", "return tr:GetType()", "return pos:GetType()",
                     "return hidden.Kind", "return hidden:Method()", "return hidden.Assemblies" })
            Assert.Throws<ScriptException>(() => _lua.Run(code));
        // The plain number field still reads as 7, so one refused member does not close off the
        // rest of the object.
        Assert.Equal(7, _lua.Run("return hidden.Plain").Number);
    }

    /// <summary>
    /// FileInfo was not registered, so the refusal comes from SetGlobal, before a script could
    /// touch the value.
    /// </summary>
    [Fact]
    public void Objects_of_unregistered_types_cannot_be_handed_to_scripts() =>
        Assert.Throws<ScriptException>(() => _lua.SetGlobal("file", new FileInfo("/etc/passwd")));

    [Fact]
    public void A_script_function_handed_to_a_host_callback_runs_when_the_host_calls_it()
    {
        ScriptTypes.Register<CallbackHost>();
        var host = new CallbackHost();
        _lua.SetGlobal("host", host);

        _lua.Run("host:Later(function() called = (called or 0) + 1 end)\nhost:Answer(function(ok) answer = ok end)");
        // Later only stored the delegate, so the script function runs here, after the Run that
        // created it has returned. Two calls bring the global called to 2.
        host.Saved!();
        host.Saved();

        Assert.Equal(2, _lua.Run("return called").Number);
        Assert.True(_lua.Run("return answer").Boolean);
    }

    public sealed class ReflectiveHost
    {
        public int Plain = 7;
        /// <summary>
        /// The property, method and array below return reflection types in three different shapes;
        /// Plain is the harmless counterpart.
        /// </summary>
        public Type Kind => typeof(File);
        public System.Reflection.MethodInfo Method() => typeof(File).GetMethod("Delete")!;
        public System.Reflection.Assembly[] Assemblies => AppDomain.CurrentDomain.GetAssemblies();
    }

    public sealed class CallbackHost
    {
        public Action? Saved;
        public void Later(Action action) => Saved = action;
        /// <summary>
        /// Calls back at once, while the script is still running, unlike Later.
        /// </summary>
        public void Answer(Action<bool> callback) => callback(true);
    }
}
