using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Scripting;

namespace Game.Resources;

/// <summary>Owns the one Lua environment of the run: created at start-up, taught to find scripts in the
/// bundles, loaded with the panel and cell modules; runs the scripts' clean-up and drops the
/// environment when it goes away. Placed in the first scene; never created by code.</summary>
public sealed class LuaHotFixManager : Component
{
    private static LuaHotFixManager? instance;

    private ScriptEnvironment? luaEnv;

    static LuaHotFixManager() => Game.Core.SingletonRegistry.Register(static () => instance = null);

    public static LuaHotFixManager Instance => instance is { IsAlive: true } manager
        ? manager
        : throw new InvalidOperationException("No LuaHotFixManager exists; it is placed in the first scene \"Launcher\".");

    /// <summary>The environment; null before <see cref="Init"/>.</summary>
    public ScriptEnvironment? CurLuaEnv => luaEnv;

    /// <summary>The modules whose require failed at start-up, in list order.</summary>
    public IReadOnlyList<string> FailedModules => failedModules;

    private readonly List<string> failedModules = [];

    protected override void OnCreate()
    {
        instance = this;
        GameObject.KeepAcrossLoads();
    }

    /// <summary>Creates the environment, adds the bundle loader and requires the modules.</summary>
    public void Init()
    {
        luaEnv?.Dispose();
        luaEnv = new ScriptEnvironment();
        ScriptBindings.Install(luaEnv);
        luaEnv.AddLoader(name => MyLoader(ref name));
        DoLuaScripts();
    }

    /// <summary>Requires every module in list order. A module that fails is logged and the rest still
    /// load, so one broken script costs only its own panel.</summary>
    public void DoLuaScripts()
    {
        failedModules.Clear();
        foreach (var name in LuaModules.Names)
        {
            try
            {
                luaEnv!.Run("require'" + name + "'", ScriptEnvironment.DefaultChunkName);
            }
            catch (ScriptException e)
            {
                failedModules.Add(name);
                Log.Error($"Lua module '{name}' failed to load: {e.Message}");
            }
        }
    }

    /// <summary>The UTF-8 text of the module at "Assets/Res/LuaCode/" + name + ".lua.txt" in the bundles,
    /// or null (logged) when the bundles do not hold it.</summary>
    public byte[]? MyLoader(ref string filePath)
    {
        var path = LuaModules.PathOf(filePath);
        var asset = ResourceManager.Instance.LoadResource<TextAsset>(path);
        if (asset is not null)
            return Encoding.UTF8.GetBytes(asset.Text);
        Log.Error("加载lua脚本失败===" + path);
        return null;
    }

    protected override void OnDisable() => RunDispose();

    // The application's quit does not disable the objects, so the clean-up runs here too; being a
    // require, it runs once per environment.
    protected override void OnQuit() => RunDispose();

    protected override void OnDestroy()
    {
        luaEnv?.Dispose();
        luaEnv = null;
        if (instance == this)
            instance = null;
    }

    private void RunDispose()
    {
        if (luaEnv is null || luaEnv.IsDisposed)
            return;
        try
        {
            luaEnv.Run("require'" + LuaModules.Dispose + "'", ScriptEnvironment.DefaultChunkName);
        }
        catch (ScriptException e)
        {
            Log.Error($"Lua module '{LuaModules.Dispose}' failed: {e.Message}");
        }
    }
}
