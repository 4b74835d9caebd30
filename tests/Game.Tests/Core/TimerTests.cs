/*
 * Runs the timer manager against a headless host and compares the list of callbacks made with an
 * expected one. Timers move only while the host steps, so a test starts a timer, steps some
 * seconds and reads the list. Each entry holds a label and the scaled time of the call, which pins
 * down order and moment together.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class TimerTests : IDisposable
{
    // Quarter-second frames keep scaled time exact, so calls land on whole seconds.
    private readonly HeadlessHost _host = new(new MemorySceneSource().Add("Other", """{ "objects": [] }"""), frameSeconds: 0.25f);
    private readonly LogRecorder _log = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The time is read when the callback runs, not when it is built; the format drops trailing
    /// zeros, so one second gives "call@1".
    /// </summary>
    private Action Note(string what) => () => _calls.Add($"{what}@{Time.SinceStart:0.##}");

    /// <summary>
    /// With interval 1 and 3 repeats the calls come at 1, 2 and 3 and the end at 4; with no repeats
    /// the end still waits one interval.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "call@1", "call@2", "call@3", "end@4" })]
    [InlineData(0, new[] { "end@1" })]
    public void Repeat_timer_calls_each_interval_then_ends_one_interval_later(int repeats, string[] expected)
    {
        TimerMgr.StartRepeatTimer(1, repeats, Note("call"), Note("end"));
        _host.StepSeconds(6);
        Assert.Equal(expected, _calls);
        Assert.Empty(TimerMgr.RunningIds);
    }

    [Fact]
    public void Simple_timer_with_no_delay_waits_for_the_next_frame()
    {
        // Even a zero delay must not call back inside the start, so the first chance is the frame
        // ending at 0.25.
        TimerMgr.StartSimpletTimer(0, Note("done"));
        Assert.Empty(_calls);
        _host.Step();
        Assert.Equal(["done@0.25"], _calls);
    }

    [Fact]
    public void Interval_timer_makes_its_first_call_inside_the_start()
    {
        // On lasts 0.5 and off lasts 1, for two cycles: on at 0, off at 0.5, on at 0.5 + 1 = 1.5,
        // off at 2.
        TimerMgr.StartIntervalRepeatTimer(0.5f, 1, 2, Note("on"), Note("off"));
        Assert.Equal(["on@0"], _calls);
        _host.StepSeconds(5);
        Assert.Equal(["on@0", "off@0.5", "on@1.5", "off@2"], _calls);
    }

    [Fact]
    public void Interval_timer_without_cycles_calls_nothing_and_is_not_listed()
    {
        // Zero cycles suppress even the call otherwise made inside the start.
        TimerMgr.StartIntervalRepeatTimer(1, 1, 0, Note("on"), Note("off"));
        _host.StepSeconds(3);
        Assert.Empty(_calls);
        Assert.Empty(TimerMgr.RunningIds);
    }

    [Fact]
    public void Throwing_callback_is_logged_and_the_timer_goes_on()
    {
        var n = 0;
        TimerMgr.StartRepeatTimer(1, 3, () =>
        {
            // The first call throws before it is noted, yet it uses up a repeat: calls 2 and 3
            // follow on time and the end stays at 4.
            if (++n == 1)
                throw new InvalidOperationException("boom");
            Note("call")();
        }, Note("end"));
        _host.StepSeconds(5);

        Assert.Equal(["call@2", "call@3", "end@4"], _calls);
        var error = Assert.Single(_log.Errors);
        Assert.StartsWith("boom-", error);
        Assert.Contains(nameof(Throwing_callback_is_logged_and_the_timer_goes_on), error);
    }

    [Fact]
    public void Stopped_timer_makes_no_further_call_and_stopping_again_or_unknown_ids_do_nothing()
    {
        var id = TimerMgr.StartRepeatTimer(1, 5, Note("call"), Note("end"));
        // Stops between the calls due at 1 and 2, so exactly one has been made.
        _host.StepSeconds(1.5);
        TimerMgr.StopTimer(id);
        TimerMgr.StopTimer(id);
        TimerMgr.StopTimer(999);
        _host.StepSeconds(10);
        Assert.Equal(["call@1"], _calls);
    }

    [Fact]
    public void Ids_are_consecutive_from_one()
    {
        var a = TimerMgr.StartSimpletTimer(1, null);
        var b = TimerMgr.StartSimpletTimer(1, null);
        // Other tests start timers too, so this holds only because numbering begins again with
        // each new host.
        Assert.Equal((1L, 2L), (a, b));
        Assert.Equal([1L, 2L], TimerMgr.RunningIds.Order());
    }

    [Fact]
    public void Paused_time_stalls_timers()
    {
        TimerMgr.StartSimpletTimer(1, Note("done"));
        Time.Scale = 0;
        // At scale 0 these five seconds add nothing to scaled time, so the full second is still to
        // wait afterwards.
        _host.StepSeconds(5);
        Assert.Empty(_calls);
        Time.Scale = 1;
        _host.StepSeconds(1);
        Assert.Single(_calls);
    }

    [Fact]
    public void Scene_change_ends_running_timers_without_end_calls_and_a_new_host_serves_the_next()
    {
        TimerMgr.StartRepeatTimer(1, 3, Note("call"), Note("end"));
        SceneManager.LoadScene("Other");
        // Runs past 4, when the end call would have been due, to show that it is dropped too.
        _host.StepSeconds(5);
        Assert.Empty(_calls);
        Assert.Empty(TimerMgr.RunningIds);

        TimerMgr.StartSimpletTimer(1, Note("again"));
        _host.StepSeconds(1);
        Assert.Single(_calls);
    }
}
