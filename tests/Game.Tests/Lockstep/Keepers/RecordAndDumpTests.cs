/*
 * Runs worlds on a WorldStage and checks what they leave behind when DoDestory ends them: a binary
 * record under Record/ and a text dump under Dump/. The usual path is Started, then Frame to
 * deliver server frames, Attempt to advance the simulation, and DoDestory to write the files,
 * which are read only after that call. Records then go through RecordHelper.Decode or back into a
 * world through RecordReplay, whose hashes must match the live ones. xUnit builds a new instance
 * for each test case, so the stage and its written files are not shared between cases.
 */
using BattleRun;
using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Lockstep.Keepers;

namespace Game.Tests.Lockstep.Keepers;

public sealed class RecordAndDumpTests : IDisposable
{
    private readonly WorldStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// An owner with a constant hash. It leaves index untouched, so the total depends only on this
    /// value and the prime it is multiplied by.
    /// </summary>
    private sealed class Term(int value) : IHashCode
    {
        public int GetHash(ref int index) => value;
    }

    [Fact]
    public void The_state_hash_of_no_owner_is_0_and_of_one_owner_its_term_times_the_first_prime()
    {
        var hashes = new HashCodeHelper(null);
        Assert.Equal(0, hashes.CalcHash());
        hashes.Register(new Term(5));
        // The term 5 times the first prime 2 gives 10.
        Assert.Equal(10, hashes.CalcHash());
        hashes.SetHash(0, 10);
        // Tick 0 was given 10, the value CalcHash has just returned, so the check passes. Tick 1
        // has no stored hash, which counts as a failed check and is logged as an error.
        Assert.True(hashes.CheckRollBackHash(0));
        Assert.False(hashes.CheckRollBackHash(1));
        Assert.Contains("没有第1帧的哈希值！", _stage.Log.Errors);
    }

    [Fact]
    public void A_live_world_ended_before_any_match_writes_the_9_byte_empty_record()
    {
        var world = _stage.Live();
        world.DoDestory();
        var record = _stage.Host.Written.Single(p => p.StartsWith("Record/"));
        Assert.Equal(new byte[] { 0, 0, 0, 0, 1, 0, 0, 0, 0 }, _stage.Host.ReadFile(record));
        Assert.Contains(_stage.Log.Lines, l => l.Text == "Match record written: " + record);
    }

    [Fact]
    public void A_record_holds_each_stored_frame_once_and_its_replay_gives_the_live_hashes()
    {
        var world = _stage.Started();
        // Id 3 comes twice and 5 comes before 4. The record must drop the repeat but keep the
        // order of arrival, hence 0, 1, 2, 3, 5, 4, 6 below, where 0 is the frame stored by the
        // start itself.
        foreach (var id in new[] { 1, 2, 3, 3, 5, 4, 6 })
            WorldStage.Frame(world, id);
        // Ten attempts are more than the seven stored frames, 0 to 6, can feed. The surplus
        // attempts leave clientTick at 7.
        for (var i = 0; i < 10; i++)
            WorldStage.Attempt(world);
        Assert.Equal(7, world.clientTick);
        // The live hashes are collected before teardown, in tick order. A tick without a hash is
        // entered as 0.
        var live = Enumerable.Range(0, 7).Select(t => world.TryGetHash(t, out var h) ? h : 0).ToList();
        world.DoDestory();

        // RecordReplay.Start takes the bare name, while the host lists and reads the path with its
        // folder, so the prefix is cut off here.
        var name = _stage.Host.Written.Single(p => p.StartsWith("Record/"))["Record/".Length..];
        var record = RecordHelper.Decode(_stage.Host.ReadFile("Record/" + name), name);
        Assert.Equal([0, 1, 2, 3, 5, 4, 6], record.serverFrames!.Select(f => f.tick));
        Assert.Equal(77, record.randomSeed);
        Assert.Equal(["a", "b", "c", "d"], record.matchInfoMsg!.playerList.Select(p => p.id));

        var replay = RecordReplay.Start(_stage.Host, name);
        // The replay has to simulate by tick and not by position in the record, since frame 5 is
        // stored ahead of frame 4.
        Assert.Equal(live, RecordReplay.Run(replay));
        Assert.Equal(7, replay.clientTick);
    }

    [Fact]
    public void A_live_world_switched_to_replay_by_the_toggle_still_saves_its_record_and_lets_go_of_the_service()
    {
        var world = _stage.Started();
        // The flag changes after the world has started live. Teardown must still act as for a live
        // world: the record is saved, the link is closed once and no stick binding remains.
        world.isReplayMode = true;
        world.DoDestory();
        var record = RecordHelper.Decode(_stage.Host.ReadFile(_stage.Host.Written.Single(p => p.StartsWith("Record/"))), "record");
        Assert.Single(record.serverFrames!);
        Assert.Equal((1, 0), (_stage.Link.Closed, _stage.Host.StickBindings));
    }

    [Fact]
    public void Reading_frames_of_a_record_by_tick()
    {
        var keeper = new RecordHelper(null);
        keeper.PushServerFrames(new ServerFrame(0));
        keeper.PushServerFrames(new ServerFrame(1));
        // The flag tells the two null answers apart: false for a negative tick, true for a tick
        // past the last stored frame.
        Assert.Equal((false, (ServerFrame?)null), keeper.GetServerFrame(-1));
        Assert.Equal(1, keeper.GetServerFrame(1).frame!.tick);
        Assert.Equal((true, (ServerFrame?)null), keeper.GetServerFrame(2));
    }

    [Fact]
    public void Names_already_taken_get_a_suffix()
    {
        _stage.Live().DoDestory();
        _stage.Live().DoDestory();
        var stamp = _stage.Host.UnixSeconds;
        // Both worlds end in the same second of the stage's clock, so they want the same name. The
        // second gets _1 on its record and its dump alike, which keeps the pair matched.
        Assert.Equal([$"Record/{stamp}", $"Dump/{stamp}.txt", $"Record/{stamp}_1", $"Dump/{stamp}_1.txt"], _stage.Host.Written);
    }

    /// <summary>
    /// Null bytes mean that no file is written, so the name alone has to cause the error. The other
    /// rows put a damaged file under a plain name: "truncated" lacks its last five bytes,
    /// "negative" ends in four bytes that read as -1, and "trailing" is a whole record with one
    /// byte too many.
    /// </summary>
    public static TheoryData<string, byte[]?> BadRecords => new()
    {
        { "", null },
        { "../escape", null },
        { "a/b", null },
        { "..", null },
        { "missing", null },
        { "empty", [] },
        { "truncated", ScriptedRecord.Make(3).ToBytes()[..^5] },
        { "garbage", [1, 2, 3, 4, 0, 9, 9, 9, 9, 9, 9, 9, 9, 9] },
        { "negative", [0, 0, 0, 0, 1, 255, 255, 255, 255] },
        { "trailing", [.. ScriptedRecord.Make(2).ToBytes(), 7] },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_bad_name_or_a_record_that_is_not_whole_idles_the_replay_with_its_error(string name, byte[]? bytes)
    {
        if (bytes is not null)
        {
            Directory.CreateDirectory(Path.Combine(_stage.Folder, "Record"));
            File.WriteAllBytes(Path.Combine(_stage.Folder, "Record", name), bytes);
        }
        var world = RecordReplay.Start(_stage.Host, name);
        Assert.NotNull(world.ReplayError);
        Assert.Contains(_stage.Log.Errors, e => e.StartsWith("replay cannot start: "));
        // After a failed start, running the replay is still allowed. It yields no hashes and
        // leaves the tick at 0.
        Assert.Empty(RecordReplay.Run(world));
        Assert.Equal(0, world.clientTick);
    }

    [Fact]
    public void A_replay_teardown_saves_no_record_and_touches_no_service()
    {
        ScriptedRecord.Write(_stage.Host, "three", 3);
        // The world is built by hand because RecordReplay.Start takes no link. Passing the stage's
        // own link lets its counters show that the replay opened, closed and sent nothing.
        var world = new World(true, false, _stage.Host, _stage.Link) { recordFileName = "three" };
        world.DoAwake();
        world.DoStart();
        RecordReplay.Run(world);
        world.DoDestory();
        Assert.DoesNotContain(_stage.Host.Written, p => p.StartsWith("Record/"));
        Assert.Equal((0, 0, 0, 0), (_stage.Link.Opened, _stage.Link.Closed, _stage.Link.Frames.Count, _stage.Host.StickBindings));
    }

    [Fact]
    public void Dumping_switched_on_mid_match_holds_the_ticks_from_then_on()
    {
        var world = _stage.Started();
        world.enableDump = false;
        for (var id = 1; id <= 4; id++)
            WorldStage.Frame(world, id);
        // These two attempts simulate ticks 0 and 1 while dumping is off, so the dump must begin
        // at tick 2.
        WorldStage.Attempt(world);
        WorldStage.Attempt(world);
        world.enableDump = true;
        // Frame 5 arrives with dumping on, but the one attempt that follows simulates tick 2.
        WorldStage.Frame(world, 5);
        WorldStage.Attempt(world);
        world.DoDestory();

        var text = _stage.Host.ReadText(_stage.Host.Written.Single(p => p.StartsWith("Dump/")));
        Assert.DoesNotContain("Tick : 1-", text);
        Assert.StartsWith("Send Frame : --------------------\ntick:2 clientTick:2\n\nTick : 2--------------------\nSimulate Frame : --------------------\ntick:2 clientTick:1\n", text);
        Assert.DoesNotContain("\r", text);
        Assert.Contains("IdService --------------------\n", text);
        Assert.Contains("HeroSystem --------------------\n", text);
        // Received frame 5 was never simulated: its text stays out.
        Assert.DoesNotContain("server tick:5", text);
        // One tick was simulated with dumping on, so there is one hash line.
        Assert.Single(text.Split('\n'), l => l.StartsWith("Hash ------: "));
    }

    [Fact]
    public void A_gap_in_the_frame_ids_is_logged_and_dumped_at_the_current_tick()
    {
        var world = _stage.Started();
        WorldStage.Frame(world, 1);
        // Id 2 is skipped, which logs two errors: the jump from 1 to 3 and the text of the frame
        // that revealed it. The negative id adds a third. No attempt is made, so the dump text
        // belongs to the tick the world started on.
        WorldStage.Frame(world, 3);
        world.OnSysFrameUpdate(-2, [], "frame -2");
        Assert.Equal(["服务器跳帧了：1 ==> 3", "frame 3", "A service frame with the negative id -2 is refused: frame -2"], _stage.Log.Errors);
        world.DoDestory();
        var text = _stage.Host.ReadText(_stage.Host.Written.Single(p => p.StartsWith("Dump/")));
        Assert.StartsWith("DumpString : --------------------\n服务器跳帧了：1 ==> 3 : frame 3\n", text);
    }
}
