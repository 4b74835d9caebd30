/*
 * Follows the scene loading service from the request to the moment the new scene wakes, and
 * through loads that fail. Scenes come from memory, and callbacks, the panel opener and the probe
 * component write to one static journal, so their relative order can be compared. The journal is
 * shared between tests, which is why the constructor clears it before loading the old scene and
 * setting up the service. Each test then requests a load and steps the host frame by frame.
 */
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

public class SceneLoadTests
{
    private const string Old = """{ "objects": [ { "name": "old" } ] }""";
    private const string Next = """{ "objects": [ { "name": "next", "components": [ { "type": "SceneLoadProbe" } ] } ] }""";

    /// <summary>
    /// "Broken" is present but cannot be parsed, while "Missing" is left out on purpose, which
    /// gives the two ways a load can fail.
    /// </summary>
    private readonly HeadlessHost _host = new(new MemorySceneSource()
        .Add("Old", Old).Add("Next", Next).Add("Broken", "{ not a scene"));
    private readonly LoadSceneService _service = LoadSceneService.Instance;
    private readonly RecordingOpener _opener = new();

    public SceneLoadTests()
    {
        SceneLoadProbe.Journal.Clear();
        SceneManager.LoadScene("Old");
        var host = new GameObject("controller");
        // The load runs on this object, so it has to outlive the scene being replaced.
        host.KeepAcrossLoads();
        _service.Host = host.AddComponent<RoutineHost>();
        _service.PanelOpener = _opener;
    }

    [Fact]
    public void ProgressClimbsOnePointPerFrameAndTheEndCallbackRunsBeforeTheSceneWakes()
    {
        var enters = 0;
        var states = new List<(int Progress, bool Loaded, string Map)>();
        _service.LoadSceneEnterCallBack = () =>
        {
            enters++;
            SceneLoadProbe.Journal.Add("enter");
        };
        _service.LoadSceneOverCallBack = () =>
        {
            SceneLoadProbe.Journal.Add("end");
            // At this point progress is 100 and the flag is set, but the scene's objects must not
            // exist yet.
            Assert.Null(GameObject.Find("next"));
            Assert.Equal((100, true), (_service.LoadingProgress, _service.AlreadyLoadScene));
        };

        _service.LoadScene("Next", "Old", needOpenPanel: true);
        // The enter callback and the panel run inside LoadScene itself, before any frame has
        // passed.
        Assert.Equal(1, enters);
        Assert.Equal(["enter", "panel"], SceneLoadProbe.Journal);
        Assert.False(_service.AlreadyLoadScene);

        Assert.True(_host.StepUntil(() =>
        {
            // Sampling in the condition records each frame's values, so a skipped or repeated
            // progress point would show up in the list.
            states.Add((_service.LoadingProgress, _service.AlreadyLoadScene, _service.CurrentMapName));
            return GameObject.Find("next") is not null;
        }, maxFrames: 200));

        var shown = states.Select(s => s.Progress).ToList();
        // The unload takes a frame, the first load report another; then one point per frame to 98,
        // 100 in the step that allows activation, and the scene is built in the frame after.
        Assert.Equal([0, 0, 0, .. Enumerable.Range(1, 98), 100, 100], shown);
        Assert.All(states.Where(s => s.Progress < 100), s => Assert.False(s.Loaded));
        // The target follows the load's first report (0.3 -> 30) before it climbs on to 98.
        Assert.All(states.Where(s => s.Progress <= 30), s => Assert.Equal("", s.Map));
        Assert.All(states.Where(s => s.Progress > 30), s => Assert.Equal("Next", s.Map));
        Assert.Equal(["enter", "panel", "end", "next:create", "next:start"], SceneLoadProbe.Journal);
        Assert.Null(GameObject.Find("old"));
        Assert.Null(_service.LoadSceneEnterCallBack);
        Assert.Null(_service.LoadSceneOverCallBack);

        // Both callbacks were cleared by the first load, so this one must finish without adding
        // another enter or end. Without the panel flag the opener stays silent too.
        _service.LoadScene("Next", "", needOpenPanel: false);
        Assert.True(_host.StepUntil(() => _service.AlreadyLoadScene && _service.LoadingProgress == 100, maxFrames: 200));
        Assert.Equal(1, enters);
        Assert.Single(SceneLoadProbe.Journal, "end");
        Assert.Single(SceneLoadProbe.Journal, "panel");
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Broken")]
    public void ALoadThatEndsEarlyClearsItsCallbacksAndLogsTheFailure(string scene)
    {
        var ran = new List<string>();
        _service.LoadSceneEnterCallBack = () => ran.Add("enter");
        _service.LoadSceneOverCallBack = () => ran.Add("end");
        using var log = new LogRecorder();

        _service.LoadScene(scene, "", needOpenPanel: false);
        // A full load takes about 103 frames by the sequence above, so 150 are enough to show that
        // this one will not finish.
        _host.Step(150);

        // The enter callback runs before the failure is known; the end callback must not run at
        // all.
        Assert.Equal(["enter"], ran);
        Assert.Null(_service.LoadSceneEnterCallBack);
        Assert.Null(_service.LoadSceneOverCallBack);
        Assert.False(_service.AlreadyLoadScene);
        Assert.Contains(log.Errors, e => e == $"Scene load of '{scene}' ended before activation; its callbacks are cleared.");
        // A failed load leaves the current scene in place.
        Assert.NotNull(GameObject.Find("old"));
    }

    [Fact]
    public void WithoutAHostTheLoadIsRefusedByName()
    {
        // The refusal is thrown from the call itself, and its message names the scene so the
        // caller can be traced.
        _service.Host = null;
        var error = Assert.Throws<InvalidOperationException>(() => _service.LoadScene("Next", "", false));
        Assert.Contains("'Next'", error.Message);
    }

    /// <summary>
    /// An empty component, needed only as something for the service to run its routine on.
    /// </summary>
    private sealed class RoutineHost : Component;

    private sealed class RecordingOpener : ISceneLoadingPanelOpener
    {
        /// <summary>
        /// Writes to the probe's journal so the panel's place among the callbacks can be checked.
        /// </summary>
        public void OpenSceneLoadingPanel() => SceneLoadProbe.Journal.Add("panel");
    }
}
