/*
 * Pins down when and in what order components get their hooks. Recorders write each hook with
 * their object's name into one static journal, and the tests compare it with an exact list.
 * Creating, enabling and disabling write at once, while start, update and late need a step of the
 * host. Tests clear the journal between phases, so that a list covers just what happened since.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => Recorder.Journal.Clear();

    [Fact]
    public void HooksRunInFrameOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        // Create and enable have already run when AddComponent returns, one object after the other
        // and before any step.
        Assert.Equal(["a:create", "a:enable", "b:create", "b:enable"], Recorder.Journal);

        Recorder.Journal.Clear();
        // The destroy is asked for in the middle of the frame, yet a still gets its late hook;
        // disable and destroy follow once both objects have finished theirs.
        a.OnUpdateDo = self => self.GameObject.Destroy();
        _host.Step();
        Assert.Equal(
            ["a:start", "b:start", "a:update", "b:update", "a:late", "b:late", "a:disable", "a:destroy"],
            Recorder.Journal);
        Assert.False(a.IsAlive);
        Assert.True(b.IsAlive);

        Recorder.Journal.Clear();
        _host.Step();
        Assert.Equal(["b:update", "b:late"], Recorder.Journal);
    }

    [Fact]
    public void ActivatingAnInactiveParentWakesItsChildrenOnceParentsFirst()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var grandchild = new GameObject("g");
        grandchild.Transform.SetParent(child.Transform);
        // Added from the deepest object upwards, so the parents-first order expected below can
        // only come from the hierarchy.
        foreach (var o in new[] { grandchild, child, parent })
            o.AddComponent<Recorder>();
        Assert.Empty(Recorder.Journal);

        parent.SetActive(true);
        // Activating what is already active must change nothing: the list below holds each hook
        // once.
        parent.SetActive(true);
        Assert.Equal(["p:create", "p:enable", "c:create", "c:enable", "g:create", "g:enable"], Recorder.Journal);

        Recorder.Journal.Clear();
        // The child is switched off by its own flag, so it and the grandchild stay asleep when the
        // parent goes off and on. Just the parent's hooks run then, and its create hook does not
        // run again.
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c:disable", "g:disable", "p:disable", "p:enable"], Recorder.Journal);
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotStartedUntilEnabled()
    {
        var o = new GameObject("o");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        r.Enabled = false;
        o.SetActive(true);
        _host.Step();
        // Creation depends on the object being active, not on the component being enabled; enable,
        // start and the frame hooks wait for the flag.
        Assert.Equal(["o:create"], Recorder.Journal);

        r.Enabled = true;
        _host.Step();
        Assert.Equal(["o:create", "o:enable", "o:start", "o:update", "o:late"], Recorder.Journal);
    }

    [Fact]
    public void HookExceptionIsLoggedAndTheFrameGoesOn()
    {
        var messages = new List<string>();
        Log.MessageLogged += Capture;
        try
        {
            // The throwing component is made first, so the good one's hooks come after the failure
            // in the same frame.
            new GameObject("bad").AddComponent<Recorder>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
            new GameObject("good").AddComponent<Recorder>();
            _host.Step();
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
        Assert.Contains("good:late", Recorder.Journal);
        // The log message must carry both the exception's text and the object's name, or the
        // failing component could not be found.
        Assert.Contains(messages, m => m.Contains("boom") && m.Contains("bad"));

        void Capture(string text, string stack, LogLevel level) => messages.Add(text);
    }

    [Fact]
    public void MessagesReachEveryComponentWithTheMethod()
    {
        var o = new GameObject("m");
        o.AddComponent<Recorder>();
        o.SendMessage("Ping");
        // The method is found by its name. Adding the component wrote entries of its own, so just
        // the last one is looked at.
        Assert.Equal("m:ping", Recorder.Journal[^1]);
    }
}
