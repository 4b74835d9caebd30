/*
 * Checks calls to a component's methods by name, made after a delay or again and again. Each test
 * books calls on a Recorder, steps the host by 0.1 s a frame and counts the pings in the
 * recorder's static journal.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class DelayedCallTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    private readonly Recorder _target;

    public DelayedCallTests()
    {
        // The journal is shared by all recorders, so entries of earlier tests go first. The second
        // clearing below drops what creating and disabling this one wrote.
        Recorder.Journal.Clear();
        _target = new GameObject("t").AddComponent<Recorder>();
        _target.Enabled = false; // keep the journal to the calls
        Recorder.Journal.Clear();
    }

    private int Pings => Recorder.Journal.Count(e => e == "t:ping");

    [Fact]
    public void DelayedAndRepeatingCallsByName()
    {
        _target.CallLater("Ping", 0.25f);
        // Two steps make 0.2 s, short of the 0.25 s delay; the third makes 0.3 s and the call
        // runs.
        _host.Step(2);
        Assert.Equal(0, Pings);
        _host.Step(1);
        Assert.Equal(1, Pings);

        _target.CallRepeating("Ping", 0f, 0.25f); // due at 0.3, 0.55, 0.8
        _host.Step(4);
        Assert.True(_target.IsCalling("Ping"));
        // The four steps end at 0.7 s, so the calls due at 0.3 and 0.55 have run and the one at
        // 0.8 has not.
        Assert.Equal(1 + 2, Pings);

        _target.CancelCalls("Ping");
        _host.Step(5);
        Assert.Equal(3, Pings);
    }

    [Fact]
    public void CallsOfADestroyedTargetAreDropped()
    {
        _target.CallLater("Ping", 0.25f);
        // Destroyed before the call is due; the 0.4 s that follow would be enough for it to run.
        _target.GameObject.Destroy();
        _host.Step(4);
        Assert.Equal(0, Pings);
        Assert.False(_target.IsCalling());
    }

    [Fact]
    public void UnknownMethodIsAnErrorNamingIt()
    {
        var errors = new List<string>();
        void Capture(string text, string stack, LogLevel level) => errors.Add(text);
        // Capture listens during both the booking and the step, so the error is caught wherever it
        // is logged. The event is static, hence the removal in the finally block.
        Log.MessageLogged += Capture;
        try
        {
            _target.CallLater("NoSuchMethod", 0f);
            _host.Step();
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
        Assert.Contains(errors, e => e.Contains("NoSuchMethod"));
    }
}
