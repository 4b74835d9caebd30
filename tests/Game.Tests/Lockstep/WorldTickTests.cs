/*
 * Drives a World by hand and checks when it ticks and what it sends. WorldStage supplies started
 * worlds on a shared host and link, Frame delivers a numbered server frame, and DoUpdate or
 * Attempt gives the world one chance to tick. The tests then read clientTick, the host's counters
 * and log, or the texts the link collected. An online world has to go through its match event and
 * OnStartFrameSyncEvent before it ticks, while a replay is fed from a recording instead.
 */
using BattleRun;
using FixedMath;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public sealed class WorldTickTests : IDisposable
{
    private readonly WorldStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two frames of 107374182 add up to 214748364, just short of a tick, so the first one waits
    /// for frame 3 and the remainder carries on to 5 and 7. Two of 107374184 make 214748368, which
    /// is enough, hence 2, 4, 6.
    /// </summary>
    [Theory]
    [InlineData(107374182, new[] { 3, 5, 7 })]
    [InlineData(107374184, new[] { 2, 4, 6 })]
    [InlineData(214748368, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void Frame_time_decides_which_frames_try_a_tick(long rawFrameTime, int[] ticking)
    {
        var world = _stage.Started();
        for (var id = 1; id <= 10; id++)
            WorldStage.Frame(world, id);
        var frames = new List<int>();
        for (var frame = 1; frame <= 7; frame++)
        {
            var before = world.clientTick;
            world.DoUpdate(FixedPoint.FromRaw(rawFrameTime));
            if (world.clientTick > before)
                frames.Add(frame);
        }
        Assert.Equal(ticking, frames);
    }

    [Fact]
    public void Each_world_keeps_its_own_frame_time_remainder()
    {
        var first = _stage.Started();
        var second = _stage.Started();
        WorldStage.Frame(first, 1);
        WorldStage.Frame(second, 1);
        // 200000000 is short of a tick and the later 20000000 takes it over. Were the remainder
        // shared, the second world's update would already stand at 400000000 and tick.
        first.DoUpdate(FixedPoint.FromRaw(200000000));
        second.DoUpdate(FixedPoint.FromRaw(200000000));
        Assert.Equal((0, 0), (first.clientTick, second.clientTick));
        first.DoUpdate(FixedPoint.FromRaw(20000000));
        Assert.Equal((1, 0), (first.clientTick, second.clientTick));
    }

    [Fact]
    public void A_burst_of_frames_is_taken_one_tick_per_attempt_and_a_missing_frame_stalls_the_ticks_after_it()
    {
        var world = _stage.Started();
        foreach (var id in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 10, 11 })
            WorldStage.Frame(world, id);
        // Ten ticks' worth of time in a single update still gives one tick, so a backlog is worked
        // off over several updates.
        world.DoUpdate(WorldStage.OneTick * 10);
        Assert.Equal(1, world.clientTick);
        for (var i = 0; i < 20; i++)
            WorldStage.Attempt(world);
        // The count stops one above the last frame received without a gap: 9 after frame 8. Frames
        // 10 and 11 are already in but have to wait for 9.
        Assert.Equal(9, world.clientTick);
        Assert.Equal(9, _stage.Host.Counters[StateKey.simulated_frames]);
        Assert.Contains(_stage.Log.Errors, e => e == "服务器跳帧了：8 ==> 10");

        WorldStage.Frame(world, 9);
        for (var i = 0; i < 5; i++)
            WorldStage.Attempt(world);
        // Frame 9 alone releases three ticks, because 10 and 11 were kept while the gap was open
        // and are not sent again.
        Assert.Equal(12, world.clientTick);
        Assert.Equal(11, _stage.Host.Counters[StateKey.server_frames]);
    }

    [Fact]
    public void Nothing_ticks_before_the_start_or_without_frame_synchronisation()
    {
        var world = new World(false, false, _stage.Host, _stage.Link);
        world.DoAwake();
        world.DoUpdate(WorldStage.OneTick);
        world.DoStart();
        world.OnMatchEvent(0, WorldStage.Room());
        WorldStage.Attempt(world);
        Assert.Equal(0, world.clientTick);
        Assert.Equal(World.TargetFrameRate, _stage.Host.FrameRate);

        world.OnStartFrameSyncEvent();
        WorldStage.Frame(world, 1);
        WorldStage.Attempt(world);
        // Frame 1 would still allow a second tick, since the count can run one above the last
        // frame; it is the stop that holds it at 1.
        world.OnStopFrameSyncEvent();
        WorldStage.Attempt(world);
        Assert.Equal(1, world.clientTick);
    }

    [Fact]
    public void Every_tick_sends_its_frame_text_also_without_inputs()
    {
        var world = _stage.Started();
        WorldStage.Frame(world, 1);
        WorldStage.Attempt(world);
        // In the sent text 4294967296 is 1 as a raw fixed-point number with 32 fractional bits, so
        // "0*1*4294967296|0" is slot 0 at tick 1 with direction (1, 0).
        world.OnMove(new FixedVector2(1, 0));
        WorldStage.Frame(world, 2);
        WorldStage.Attempt(world);
        world.OnMoveEnd();
        WorldStage.Frame(world, 3);
        WorldStage.Attempt(world);
        WorldStage.Frame(world, 4);
        WorldStage.Attempt(world);
        // "a" is hero 0 (ids sort a, b, c, d); the direction stays after the release, which is sent once. The
        // computer heroes' walk (still, touching) goes once it first differs from the empty slot; after the
        // release the walk's own write takes hero 0's slot, as a held stick rewrites it every frame.
        Assert.Equal(["0^", "1^0*1*4294967296|0|1|-1^1*1*0|0|1|-1^3*1*0|0|1|-1", "2^0*2*4294967296|0|0|-1", "3^0*3*0|0|1|-1"], _stage.Link.Frames);
    }

    [Fact]
    public void The_stick_counts_only_while_the_room_synchronises_frames()
    {
        var world = _stage.Started();
        // The tick itself still runs and sends its bare "0^"; what is lost is the stick's
        // direction.
        _stage.Link.IsFrameSyncStarted = false;
        world.OnMove(new FixedVector2(1, 0));
        WorldStage.Frame(world, 1);
        WorldStage.Attempt(world);
        Assert.Equal(["0^"], _stage.Link.Frames);
    }

    [Fact]
    public void A_roster_of_two_sends_no_slot_without_a_hero()
    {
        var world = _stage.Live();
        world.OnMatchEvent(0, [new MatchPlayer("a", "1", false), new MatchPlayer("z", "2", true)]);
        world.CheckReadyFrameSync("a", new ReadySync_Msg());
        world.OnStartFrameSyncEvent();
        world.OnMove(new FixedVector2(0, 1));
        WorldStage.Frame(world, 1);
        WorldStage.Attempt(world);
        Assert.Equal(["0^0*0*0|4294967296|1|-1"], _stage.Link.Frames);
        Assert.Equal(1, world.clientTick);
    }

    [Fact]
    public void Offline_ticks_are_built_from_the_local_inputs_and_send_nothing()
    {
        var world = _stage.Started(offline: true);
        // No server frame is delivered here, so a tick that waited for one would leave the count
        // short of 3.
        for (var i = 0; i < 3; i++)
            WorldStage.Attempt(world);
        Assert.Equal(3, world.clientTick);
        Assert.Empty(_stage.Link.Frames);
    }

    /// <summary>
    /// Speed 3 turns 107374184 into 322122552 a frame, more than a tick, so each frame ticks until
    /// the recording ends. Speed 4 on 214748368 is worth four ticks a frame and still gives one.
    /// The eight or more frames left over show that nothing runs past the four recorded ones.
    /// </summary>
    [Theory]
    [InlineData(1, 107374184, new[] { 2, 4, 6, 8 })]
    [InlineData(3, 107374184, new[] { 1, 2, 3, 4 })]
    [InlineData(4, 214748368, new[] { 1, 2, 3, 4 })]
    public void A_replay_counts_its_speed_times_the_frame_time_yet_ticks_once_a_frame_and_idles_after_the_end(int speed, long rawFrameTime, int[] ticking)
    {
        ScriptedRecord.Write(_stage.Host, "four", 4);
        var world = RecordReplay.Start(_stage.Host, "four", speed);
        Assert.Equal(World.UncappedFrameRate, _stage.Host.FrameRate);
        var frames = new List<int>();
        for (var frame = 1; frame <= 12; frame++)
        {
            var before = world.clientTick;
            world.DoUpdate(FixedPoint.FromRaw(rawFrameTime));
            if (world.clientTick > before)
                frames.Add(frame);
        }
        Assert.Equal(ticking, frames);
        Assert.Equal(4, world.clientTick);
    }
}
