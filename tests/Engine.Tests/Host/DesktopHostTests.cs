using System.Numerics;
using Engine.Core;
using Engine.Host;
using Engine.Input;
using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Host;

public class DesktopHostTests : IDisposable
{
    private readonly HeadlessHost _loop = new(frameSeconds: 0.1f);
    private readonly string _folder = Directory.CreateTempSubdirectory("host-").FullName;
    private readonly DesktopHost _host;
    private readonly AdvertReceiver _receiver;

    public DesktopHostTests()
    {
        // One second of advert is about ten frames of this loop, which keeps the tests short.
        _host = new DesktopHost(HostMessages.Current, _folder) { AdvertSeconds = 1f };
        // Host messages are addressed by object name, so the receiver must sit on an object with
        // this exact name to hear the answers.
        _receiver = new GameObject(HostMessages.AdvertObject).AddComponent<AdvertReceiver>();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Analytics_events_land_in_the_json_lines_file()
    {
        _host.SendEvent("AppAwake", "module_id-1|module_name-游戏启动|result-success");
        _host.SendEvent("qv_ad_show", "");
        _host.StartLevel("3");

        // Each line is parsed as a JSON object of its own, so an event that spilled over several
        // lines would fail here. Non-ASCII text and empty parameters must come back unchanged.
        var lines = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl")).Select(JObject.Parse).ToList();

        Assert.Equal(["AppAwake", "qv_ad_show", "StartLevel"], lines.Select(l => (string)l["event"]!));
        Assert.Equal(["module_id-1|module_name-游戏启动|result-success", "", "3"], lines.Select(l => (string)l["params"]!));
        Assert.All(lines, l => Assert.True(DateTime.TryParse((string?)l["time"], out _)));
    }

    // A data folder that refuses writes must not log every event, but a new failure after a success is news.
    [Fact]
    public void A_failing_analytics_file_is_logged_once_until_a_write_succeeds_again()
    {
        var errors = new List<string>();
        void Collect(string message, string stack, LogLevel level)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        Log.MessageLogged += Collect;
        var blocker = Path.Combine(_folder, AnalyticsLog.FileName);
        try
        {
            // A directory at the log file's path makes writes fail without depending on file
            // permissions.
            Directory.CreateDirectory(blocker);
            for (var i = 0; i < 3; i++)
                _host.SendEvent("AppAwake", "");
            Assert.Single(errors);

            // With the path free, one write succeeds and ends the silence. The file is then moved
            // aside and the directory put back, so the next two events fail again but add just one
            // more error: two in all from five failures.
            Directory.Delete(blocker);
            _host.SendEvent("AppInitStart", "");
            Directory.Move(blocker, blocker + ".kept");
            Directory.CreateDirectory(blocker);
            _host.SendEvent("AppInitFinish", "");
            _host.SendEvent("AppInitFinish", "");
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }

        Assert.Equal(2, errors.Count);
        // The successful write went to the file that was moved, so its event is found under the
        // ".kept" name.
        Assert.Contains("AppInitStart", File.ReadAllText(blocker + ".kept"));
    }

    [Fact]
    public void An_advert_watched_to_the_end_answers_finished()
    {
        _host.ADEvent("RewardVideoAD", "NoGold");
        Assert.True(_host.IsShowingAdvert);
        _loop.Step(); // the overlay appears and is drawn over the game
        Assert.Contains(Overlay2D.Current.Commands, c => c.Text == "Skip");

        // The limit of 30 frames leaves ample room for the one second advert and ends the wait if
        // no answer comes.
        Assert.True(_loop.StepUntil(() => _receiver.Messages.Contains("FinishAdvertisement"), maxFrames: 30));

        // AdCompleted marks the end of showing, and the outcome follows as a separate message. The
        // argument joins kind, "desktop" and scene with asterisks.
        Assert.Equal(["AdShow", "AdCompleted", "FinishAdvertisement"], _receiver.Messages);
        Assert.Equal("RewardVideoAD*desktop*NoGold", _receiver.Received[0].Argument);
        Assert.False(_host.IsShowingAdvert);
    }

    [Fact]
    public void An_advert_skipped_answers_failed_and_the_next_request_plays_after_it()
    {
        _host.ADEvent("RewardVideoAD", "NoGold");
        // Requested while the first advert is still up, so it has to wait its turn.
        _host.ADEvent("SceneVideoAD", "EnterGame");
        _loop.Step();

        var skip = AdvertOverlay.SkipButton;
        // Presses the centre of the skip button. The overlay needs the frame stepped above to be
        // on screen before it can be hit.
        InputState.Current.SetPointer(0, new Vector2(skip.X + skip.Width / 2, skip.Y + skip.Height / 2), down: true);
        _loop.Step(2);
        InputState.Current.SetPointer(0, Vector2.Zero, down: false);

        // The fourth message belongs to the second advert, which starts without a new request once
        // the first has failed.
        Assert.Equal(["AdShow", "AdCompleted", "FailAdvertisement", "AdShow"], _receiver.Messages);
        Assert.Equal("SceneVideoAD*desktop*EnterGame", _receiver.Received[3].Argument);
        Assert.True(_host.IsShowingAdvert);
    }

    [Fact]
    public void Toasts_show_one_after_another_and_exit_leaves_through_the_quit_path()
    {
        // The helper waits for its thread to finish, so "first" is queued before "second" although
        // it comes from another thread.
        AdvertReceiver.OnOtherThread(() => _host.ShowToast("first"));
        _host.ShowToast("second");
        _loop.Step();
        Assert.Equal("first", _host.ShowingToast);
        // 36 frames are enough for the first toast to run out and the second to take its place,
        // but not for the second to end.
        _loop.StepSeconds(3.6);
        Assert.Equal("second", _host.ShowingToast);

        _host.OnExitGame();
        _loop.Step();
        Assert.True(_loop.Loop.HasQuit);
    }
}
