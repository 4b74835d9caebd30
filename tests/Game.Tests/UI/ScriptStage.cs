using Engine.Core;
using Game.Resources;
using Game.Tests.Core;
using Game.Tests.Resources;

namespace Game.Tests.UI;

/// <summary>A fresh host with the Lua manager and the facade on one object, the log recorded, and
/// the script modules served from the given texts (or from the game's own bundles).</summary>
internal sealed class ScriptStage : IDisposable
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Shipped");

    public ScriptStage(params (string Module, string Text)[] modules)
    {
        Host = new HeadlessHost();
        Log = new LogRecorder();
        if (modules.Length > 0)
            ResourceManager.Instance.Bundles = new FakeBundles([.. modules.Select(m => (LuaModules.PathOf(m.Module), m.Text))]);
        else
            UseShippedBundles();
        var owner = new GameObject("LuaManager");
        Manager = owner.AddComponent<LuaHotFixManager>();
        Helper = owner.AddComponent<LuaHelper>();
    }

    public HeadlessHost Host { get; }
    public LogRecorder Log { get; }
    public LuaHotFixManager Manager { get; }
    public LuaHelper Helper { get; }

    public Engine.Scripting.ScriptEnvironment Env => Manager.CurLuaEnv!;

    /// <summary>The game's bundles as the build packed them, unpacked and with their table loaded.</summary>
    public static void UseShippedBundles()
    {
        var origin = AssetBundleManager.Instance.ABLoadPath;
        Directory.CreateDirectory(origin);
        foreach (var file in Directory.GetFiles(Shipped))
            File.Copy(file, Path.Combine(origin, Path.GetFileName(file)), overwrite: true);
        if (!AssetBundleManager.Instance.LoadAssetBundleConfig())
            throw new InvalidOperationException($"The bundles in '{Shipped}' have no readable bundle table.");
    }

    public void Dispose() => Log.Dispose();
}
