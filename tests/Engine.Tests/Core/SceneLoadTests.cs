/*
 * Checks loading, activating, keeping and unloading scenes, with two small JSON scenes held in
 * memory. Tests load First at once, request Second asynchronously and step the host until the load
 * has taken effect. They then look objects up by name or path and read the recorder journal, which
 * shows the order in which objects wake, start and are destroyed.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SceneLoadTests
{
    private const string First = """{ "objects": [ { "name": "one", "components": [ { "type": "Recorder" } ] } ] }""";
    /// <summary>
    /// The child's Linker refers to its parent by name, so a test can check that references resolve
    /// to the loaded object, and the layer name "Ball" maps to 9 within the scene's own data.
    /// </summary>
    private const string Second = """
        { "layers": { "Ball": 9 },
          "objects": [ { "name": "two", "layer": "Ball", "components": [ { "type": "Recorder" } ],
                         "children": [ { "name": "kid", "components": [ { "type": "Linker", "fields": { "Target": { "ref": "two" } } } ] } ] } ] }
        """;

    private readonly HeadlessHost _host = new(new MemorySceneSource().Add("First", First).Add("Second", Second));

    /// <summary>
    /// The journal is static, so entries from earlier tests have to go before a new scene writes to
    /// it.
    /// </summary>
    public SceneLoadTests() => Recorder.Journal.Clear();

    [Fact]
    public void ProgressHoldsAtNineTenthsUntilActivationIsAllowed()
    {
        SceneManager.LoadScene("First");
        var op = SceneManager.LoadSceneAsync("Second")!;
        op.AllowActivation = false;
        op.Completed += _ => Recorder.Journal.Add("completed");

        // Activation is held back before the first frame, so even ten frames leave the load at 0.9
        // with none of the new objects findable.
        _host.Step(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("two"));

        op.AllowActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        var two = GameObject.Find("two")!;
        Assert.Equal(9, two.Layer);
        Assert.Same(two, GameObject.Find("two/kid")!.GetComponent<Linker>()!.Target);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("one"));

        // Skips what the first scene wrote while it lived and was torn down. The rest shows that
        // Completed fires after the new objects are created and enabled but before their start
        // hooks.
        var fromScene = Recorder.Journal.SkipWhile(e => e != "two:create").ToList();
        Assert.Equal(["two:create", "two:enable", "completed", "two:start"], fromScene.Take(4));
    }

    [Fact]
    public void KeptObjectsSurviveASingleLoad()
    {
        SceneManager.LoadScene("First");
        var kept = new GameObject("kept");
        kept.AddComponent<Recorder>();
        kept.KeepAcrossLoads();
        SceneManager.LoadSceneAsync("Second");
        // The default load mode replaces the old scene: "one" is destroyed, while the object
        // marked with KeepAcrossLoads stays alive and findable.
        _host.Step(5);

        Assert.True(kept.IsAlive);
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Contains("one:destroy", Recorder.Journal);
        Assert.DoesNotContain("kept:destroy", Recorder.Journal);
    }

    [Fact]
    public void AdditiveLoadKeepsTheOldSceneAndUnloadRemovesIt()
    {
        SceneManager.LoadScene("First");
        SceneManager.LoadSceneAsync("Second", LoadMode.Additive);
        _host.Step(5);
        Assert.NotNull(GameObject.Find("one"));
        Assert.NotNull(GameObject.Find("two"));

        SceneManager.UnloadSceneAsync("Second");
        // Unloading is asynchronous too, so frames must pass before the objects and the scene's
        // entry in LoadedScenes are gone.
        _host.Step(2);
        Assert.Null(GameObject.Find("two"));
        Assert.Equal(["First"], SceneManager.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void UnknownSceneIsRefused()
    {
        // Refusal is a null operation rather than an exception, for an unknown name and for one
        // shaped like a path out of the scene folder.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("../etc/passwd"));
    }
}
