/*
 * Checks when routines run, wait and end, using a loop that advances 0.1 seconds per frame. Most
 * tests start the Steps iterator on a recorder component, step the host a known number of frames
 * and compare the entries in _steps. The end-of-frame test uses the recorder's journal instead, to
 * place a routine among the component hooks.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Field initializers run from top to bottom, so the loop exists before the owner object is
    /// created.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    private readonly Recorder _owner = new GameObject("owner").AddComponent<Recorder>();
    private readonly List<string> _steps = [];

    /// <summary>
    /// Logs before each yield and once more when resumed after the last one, so a routine that
    /// finishes leaves count + 1 entries: two steps give step0, step1, end.
    /// </summary>
    private IEnumerator<Wait?> Steps(Wait? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            _steps.Add($"step{i}");
            yield return wait;
        }
        _steps.Add("end");
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        _owner.StartRoutine(Steps(null));
        Assert.Equal(["step0"], _steps);
        _host.Step();
        Assert.Equal(["step0", "step1"], _steps);
        _host.Step();
        Assert.Equal(["step0", "step1", "end"], _steps);
    }

    [Theory]
    [InlineData(false, 1)] // scaled wait stalls while time stands still
    [InlineData(true, 3)]  // real wait goes on
    public void WaitsAtTimeScaleZero(bool real, int expectedSteps)
    {
        Time.Scale = 0;
        _owner.StartRoutine(Steps(real ? Wait.RealSeconds(0.25) : Wait.Seconds(0.25)));
        // Ten frames are one second of real time, enough for both 0.25 second waits, giving three
        // entries. With scaled time frozen, only the step run by the start call is logged.
        _host.Step(10);
        Assert.Equal(expectedSteps, _steps.Count);
    }

    [Fact]
    public void ScaledSecondsResumeAfterTheirTime()
    {
        _owner.StartRoutine(Steps(Wait.Seconds(0.25), 1));
        // Two frames make 0.2 seconds, short of 0.25; the third makes 0.3 and resumes the routine.
        _host.Step(2);
        Assert.Equal(["step0"], _steps);
        _host.Step(1);
        Assert.Equal(["step0", "end"], _steps);
    }

    [Fact]
    public void StoppedRoutinesAndRoutinesOfDeadHostsEnd()
    {
        var stopped = _owner.StartRoutine(Steps(null, 5));
        var other = new GameObject("other").AddComponent<Recorder>();
        var orphan = other.StartRoutine(Steps(null, 5));
        var ended = 0;
        stopped.Ended += () => ended++;

        stopped.Stop();
        other.GameObject.Destroy();
        // Both start calls log step0. The stopped routine adds nothing more, and the orphan adds
        // step1 in the first of these frames before its host goes.
        _host.Step(3);
        Assert.False(stopped.IsRunning);
        Assert.False(orphan.IsRunning);
        Assert.Equal(1, ended);
        // The orphan still steps in the frame its host is destroyed: destruction waits for the end of the frame.
        Assert.Equal(["step0", "step0", "step1"], _steps);
    }

    [Fact]
    public void DeactivatingTheHostStopsItsRoutines()
    {
        var r = _owner.StartRoutine(Steps(null, 5));
        _owner.GameObject.SetActive(false);
        _host.Step(2);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void WaitingForAnotherRoutineResumesAfterItsEnd()
    {
        var inner = _owner.StartRoutine(Steps(null, 2));
        IEnumerator<Wait?> Outer()
        {
            yield return Wait.For(inner);
            _steps.Add("outer");
        }
        _owner.StartRoutine(Outer());
        // The inner routine logs step0 at its start, step1 in the first frame and its end in the
        // second, which leaves the outer one time to resume by the third.
        _host.Step(3);
        Assert.Equal(["step0", "step1", "end", "outer"], _steps);
    }

    [Fact]
    public void EndOfFrameRunsAfterLateUpdate()
    {
        // Drops the owner's create and enable entries, which were noted when the component was
        // added; its start is still to come in the stepped frame.
        Recorder.Journal.Clear();
        IEnumerator<Wait?> AtEnd()
        {
            yield return Wait.EndOfFrame;
            Recorder.Journal.Add("endOfFrame");
        }
        _owner.StartRoutine(AtEnd());
        _host.Step();
        Assert.Equal(["owner:start", "owner:update", "owner:late", "endOfFrame"], Recorder.Journal);
    }
}
