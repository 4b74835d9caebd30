using Engine.Assets;
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;
using Game.Tests.Resources;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A fresh host with the fixture UI root (canvas, manager, layer roots) in its scene, the fixture
/// panel layouts served as bundle assets and the fixture built-in resources, recording the log.</summary>
internal sealed class PanelStage : IDisposable
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "UI");

    public PanelStage(float frameSeconds = HeadlessHost.DefaultFrameSeconds)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        Log = new LogRecorder();
        PanelHooks.Calls.Clear();
        FaultyFixturePanel.Throwing.Clear();
        UIManager.PanelAssemblies = [typeof(UIManager).Assembly, typeof(PanelStage).Assembly];
        BuiltInResources.Root = Path.Combine(Fixtures, "Resources");
        ResourceManager.Instance.Bundles = BundleOf(Directory.GetFiles(Path.Combine(Fixtures, "Panels"), "*.prefab"));
        Root = Template.Parse(File.ReadAllText(Path.Combine(Fixtures, "UIRoot.prefab")), "UIRoot.prefab").Instantiate();
        Manager = UIManager.Instance;
    }

    public HeadlessHost Host { get; }
    public LogRecorder Log { get; }
    public GameObject Root { get; }
    public UIManager Manager { get; }

    /// <summary>The fixture layouts at their panels' bundle paths.</summary>
    public static FakeBundles BundleOf(IEnumerable<string> layoutFiles) =>
        new([.. layoutFiles.Select(f => (PanelPaths.BundleFolder + Path.GetFileName(f), File.ReadAllText(f)))]);

    public T Open<T>() where T : BasePanel
    {
        T? opened = null;
        Manager.OpenPanel<T>(p => opened = p);
        return opened ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    public IEnumerable<string> Lines(LogLevel level) => Log.Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => Log.Dispose();
}
