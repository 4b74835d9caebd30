/*
 * Tests how the frame buffer files server and local frames by tick and how it measures network
 * delay. NewBuffer joins a buffer of 1024 slots to a world whose time comes from the test host, so
 * Advance moves the clock without waiting. Frames are pushed and then looked up by tick, and
 * refusals are checked through the errors _log has recorded. Delay samples go into delayTimes and
 * are averaged by UpdateFrame.
 */
using BattleRun;
using FixedMath;
using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Tests.Core;

namespace Game.Tests.Lockstep.Frames;

public sealed class FrameBufferTests : IDisposable
{
    /// <summary>
    /// Collects the errors logged during one test; xUnit creates a new instance of the class per
    /// test, and Dispose ends the recording.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly FolderWorldHost _host = new(Path.GetTempPath());

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The time helper has to be set and started before a test that measures delays, since send and
    /// receive times are both taken from it.
    /// </summary>
    private FrameBuffer NewBuffer(out World world)
    {
        world = new World(false, false, _host);
        world.mTimeHelper = new TimeHelper(() => _host.NowMilliseconds);
        world.mTimeHelper.DoStart();
        return new FrameBuffer(world, 1024, 30);
    }

    [Fact]
    public void A_frame_1024_ticks_newer_takes_the_slot_and_a_second_frame_of_a_tick_is_refused()
    {
        var buffer = NewBuffer(out _);
        var six = new ServerFrame(6);
        Assert.True(buffer.PushServerFrames(six));
        Assert.Same(six, buffer.GetServerFrame(6));
        Assert.Null(buffer.GetServerFrame(7));

        Assert.False(buffer.PushServerFrames(new ServerFrame(6)));
        Assert.Same(six, buffer.GetServerFrame(6));
        Assert.Contains(_log.Errors, e => e.Contains("服务帧数据存放出现问题！ index:6 server tick:6 tick:6"));

        // 1030 - 1024 = 6, so both ticks share a slot. The newer frame replaces the older one, and
        // asking for tick 6 then gives null and not the frame of tick 1030.
        Assert.True(buffer.PushServerFrames(new ServerFrame(1030)));
        Assert.Null(buffer.GetServerFrame(6));
        Assert.Equal(1030, buffer.GetServerFrame(1030)!.tick);
        Assert.Equal(1030, buffer.maxServerTickInBuffer);
    }

    [Fact]
    public void Negative_ticks_have_no_slot_and_are_refused()
    {
        var buffer = NewBuffer(out _);
        // The two refused pushes log one error each. The lookup of -1 returns null without adding
        // a third.
        Assert.False(buffer.PushServerFrames(new ServerFrame(-1)));
        buffer.PushLocalFrame(new ServerFrame(-3) { clientTick = -3 });
        Assert.Null(buffer.GetServerFrame(-1));
        Assert.Equal(2, _log.Errors.Count(e => e.Contains("negative")));
    }

    [Fact]
    public void Local_frames_are_found_only_below_the_next_client_tick()
    {
        var buffer = NewBuffer(out _);
        var local = new ServerFrame(4) { clientTick = 4 };
        buffer.PushLocalFrame(local);
        // The frame is stored already, but the client has not reached its tick, so the lookup
        // hides it. SetClientTick(4) makes it visible, and GetFrame returns it because no server
        // frame for tick 4 was pushed.
        Assert.Null(buffer.GetLocalFrame(4));
        buffer.SetClientTick(4);
        Assert.Same(local, buffer.GetFrame(4));
        Assert.Same(local, buffer.GetLastLocalFrame());
    }

    [Theory]
    [InlineData(new long[] { 30, 50, 71 }, 50)]
    [InlineData(new long[] { 2500 }, 1000)]
    [InlineData(new long[] { }, 0)]
    public void The_shown_delay_is_the_average_of_a_second_capped_at_1000(long[] samples, int shown)
    {
        var buffer = NewBuffer(out _);
        buffer.delayTimes.AddRange(samples);
        // Exactly one second is not enough; the smallest possible extra step triggers the update.
        // The samples 30, 50 and 71 sum to 151, and 151 / 3 is cut to 50. No samples give 0
        // without a division by zero, and the list is emptied so the next period starts fresh.
        buffer.UpdateFrame(FixedPoint.One);
        Assert.Equal(0, buffer.delayValue);
        buffer.UpdateFrame(FixedPoint.FromRaw(1));
        Assert.Equal(shown, buffer.delayValue);
        Assert.Equal(shown, _host.Counters[StateKey.delay]);
        Assert.Empty(buffer.delayTimes);
    }

    [Fact]
    public void A_round_trip_sample_comes_from_the_first_input_stamped_with_a_sent_tick()
    {
        var buffer = NewBuffer(out _);
        buffer.OnSendInputToServer(3);
        _host.Advance(42);
        var frame = new ServerFrame(5);
        // The sample is matched by the tick stamped on the input, 3, and not by the frame's tick
        // 5. The entry for the sent tick is removed afterwards, so the same tick cannot be
        // measured twice.
        frame.allInputs[2].clientTick = 3;
        frame.allInputs[2].playerIndex = 2;
        buffer.PushServerFrames(frame);
        Assert.Equal([42L], buffer.delayTimes);
        Assert.Empty(buffer._tick2DelayTimeDict);
    }
}
