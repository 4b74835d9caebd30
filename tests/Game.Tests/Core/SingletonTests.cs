/*
 * Checks how long singletons live, for plain classes and for scene components, using minimal
 * nested subclasses. The instances are static and outlast a test, so each test starts from the new
 * headless host in its field, which makes the engine forget them. Tests then compare references
 * before and after a second host or a scene change.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class SingletonTests : IDisposable
{
    /// <summary>
    /// The empty second scene is there so that a test can leave the first one.
    /// </summary>
    private readonly HeadlessHost _host = new(new MemorySceneSource().Add("Other", """{ "objects": [] }"""));
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    public sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Static, and not reset by a new host, so the test that counts sets it to zero first.
        /// </summary>
        public static int Made;
        public Counted() => Made++;
    }

    public sealed class CountedBase : SingletonBase<CountedBase>
    {
        public bool WasInitialised;
        public override void Init() => WasInitialised = true;
    }

    public sealed class Host : MonoSingletonBase<Host>
    {
        public override void Init() { }
    }

    /// <summary>
    /// Registers itself when added to an object; Instance makes none and gives null while nothing
    /// is registered.
    /// </summary>
    public sealed class Unique : MonoSingleton<Unique>;

    [Fact]
    public void Plain_singleton_is_made_once_and_not_initialised_by_instance()
    {
        Counted.Made = 0;
        Assert.Same(Counted.Instance, Counted.Instance);
        Assert.Equal(1, Counted.Made);
        Assert.False(CountedBase.Instance.WasInitialised);
    }

    [Fact]
    public void New_engine_loop_forgets_every_singleton()
    {
        var counted = Counted.Instance;
        var withBase = CountedBase.Instance;
        var host = Host.Instance;
        new GameObject("unique").AddComponent<Unique>();

        // The old references are taken before this line, since building the host is what clears
        // the registrations.
        _ = new HeadlessHost();

        Assert.NotSame(counted, Counted.Instance);
        Assert.NotSame(withBase, CountedBase.Instance);
        Assert.Null(Unique.Instance);
        Assert.NotSame(host, Host.Instance);
    }

    [Fact]
    public void Component_singleton_uses_one_already_in_the_scene()
    {
        var placed = new GameObject("placed").AddComponent<Host>();
        // Counted after placing the component, so an equal count later proves that Instance made
        // no extra object.
        var roots = SceneManager.ActiveScene.RootCount;

        Assert.Same(placed, Host.Instance);
        Assert.Equal(roots, SceneManager.ActiveScene.RootCount);
    }

    [Fact]
    public void Component_singleton_is_made_once_and_again_after_a_scene_change()
    {
        var first = Host.Instance;
        Assert.Same(first, Host.Instance);
        Assert.Equal("(Singleton)" + typeof(Host).FullName, first.Name);
        Assert.Single(SceneManager.ActiveScene.Roots, r => r.Name == first.Name);

        SceneManager.LoadScene("Other");
        // The step lets the scene change happen before the old component is checked.
        _host.Step();

        Assert.False(first.IsAlive);
        var second = Host.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Second_self_registering_component_is_reported_and_left_unregistered()
    {
        var first = new GameObject("a").AddComponent<Unique>();
        var second = new GameObject("b").AddComponent<Unique>();

        // The first one keeps the registration; the second is only reported and stays alive.
        Assert.Same(first, Unique.Instance);
        Assert.True(second.IsAlive);
        Assert.Equal(["Get a second instance of this classUnique"], _log.Errors);
    }

    [Fact]
    public void Routine_host_is_named_by_its_init()
    {
        var host = CoroutineManager.Instance;
        // Reading Instance does not call Init, so the generated name stands until the explicit
        // call below.
        Assert.Equal("(Singleton)Game.Core.CoroutineManager", host.Name);
        host.Init();
        Assert.Equal("CoroutineManager", host.Name);
    }
}
