/*
 * Loads the lockstep scene with TestLunch.RunOptions naming a record and steps a headless host
 * while the launcher replays it from the data folder. The options are static, so they are set
 * before the scene loads and cleared in Dispose.
 */
using BattleRun;
using Engine.Core;
using Game.Lockstep;
using Game.Lockstep.Views;
using Game.Tests.Core;

namespace Game.Tests.Lockstep;

// The lockstep scene's launcher headless, replaying records named on the command line.
public sealed class TestLunchTests : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("test-lunch-").FullName;
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _host;

    public TestLunchTests()
    {
        Game.Resources.GameAssetResolver.Install();
        _host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
    }

    public void Dispose()
    {
        TestLunch.RunOptions = null;
        // The step after the request lets the loop handle the quit before the data folder is
        // deleted.
        _host.Loop.RequestQuit();
        _host.Step();
        _log.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_launcher_replays_the_named_record_at_its_speed_and_counts_the_ticks_on_the_overlay()
    {
        ScriptedRecord.Write(new FolderWorldHost(_data), "named", 30);
        TestLunch.RunOptions = new ReplayOptions("named", 3);
        SceneManager.LoadScene("ATestECSScene");
        // 60 frames outlast the 30 recorded ticks at triple speed, so a count of exactly 30 also
        // shows that the replay stops at the end of the record.
        for (var frame = 0; frame < 60; frame++)
            _host.Step();
        var world = TestLunch.instance!.world!;
        Assert.Equal((true, 3, 30), (world.isReplayMode, world.replaySpeed, world.clientTick));
        Assert.Equal(30, StateView.Instance!.GetInfo(StateKey.simulated_frames));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("../Record/named")]
    [InlineData("absent")]
    public void A_record_that_cannot_be_read_idles_the_replay_with_its_error(string name)
    {
        // One name contains a path and the other has no file. In both cases the launcher still
        // makes a world, which stays at tick 0, and the logged error must carry the name.
        TestLunch.RunOptions = new ReplayOptions(name, null);
        SceneManager.LoadScene("ATestECSScene");
        for (var frame = 0; frame < 10; frame++)
            _host.Step();
        var world = TestLunch.instance!.world!;
        Assert.Equal(0, world.clientTick);
        Assert.Contains(_log.Errors, e => e.StartsWith("replay cannot start: ") && e.Contains(name));
    }
}
