/*
 * Loads the lockstep scene in a headless host, lets TestLunch play its matches one after another
 * and checks the run counter and the files left behind. The battle service reads its time from the
 * same host through HostClock, so stepping the host drives both sides. The constructor points the
 * shared battle settings at this server, which has to happen before the scene loads, and Dispose
 * puts back those settings and the static state of TestLunch so that later tests don't inherit
 * them.
 */
using BattleService;
using Engine.Core;
using Game.Core;
using Game.Lockstep;
using Game.Lockstep.Session;
using Game.Lockstep.Views;

namespace Game.Tests.Lockstep;

// The repeated-match soak test headless: the lockstep scene against the in-process battle service on the
// engine's clock, one human and three computer players, short runs.
public sealed class SoakTests : IDisposable
{
    private const int Runs = SoakSettings.DefaultMaxRuns;
    private const int RunFrames = 30;

    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("soak-").FullName;
    private readonly HeadlessHost _host;
    private readonly BattleServer _server;
    private readonly BattleSettings _built;
    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly Game.Tests.Core.LogRecorder _log = new();

    public SoakTests()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Game.Resources.GameAssetResolver.Install();
        _host = new HeadlessHost(new FolderSceneSource(Scenes), frameSeconds: 0.05f, dataDirectory: _data);
        // The built settings are kept for two uses: the server takes its game id, key and match
        // code from them, and Dispose restores them.
        _built = BuildSetting.Instance.battleSettings;
        _server = new BattleServer(new ServerSettings
        {
            gameId = _built.gameId,
            secretKey = _built.secretKey,
            port = 0,
            frameMs = 50,
            matchCodes = [new MatchCodeSettings { code = _built.matchCodeV22, seats = 4, humans = 1, fillWaitMs = 0 }],
        }, new HostClock(_host), _ => { });
        _server.Start();
        // Port 0 lets the system choose a free port, so the address is known only after Start.
        BuildSetting.Instance.battleSettings = new BattleSettings
        {
            gameId = _built.gameId,
            secretKey = _built.secretKey,
            serverAddress = _server.EndPoint.ToString(),
            matchCodeV11 = _built.matchCodeV11,
            matchCodeV22 = _built.matchCodeV22,
        };
    }

    public void Dispose()
    {
        BuildSetting.Instance.battleSettings = _built;
        TestLunch.isRepeat = false;
        TestLunch.RunSoak = null;
        TestLunch.runCount = 0;
        TestLunch.Soak = new SoakSettings();
        Log.MinimumLevel = _level;
        // RequestQuit is only a request: the extra step lets the loop act on it while the server
        // and the data folder still exist.
        _host.Loop.RequestQuit();
        _host.Step();
        _server.Dispose();
        _log.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_run_leaves_a_record_and_a_dump_and_the_last_reloads_nothing(bool fromTheCommandLine)
    {
        TestLunch.Soak = new SoakSettings(RunFrames, Runs);
        // With null the start is left to the button below; otherwise the soak is already asked for
        // when the scene loads.
        TestLunch.RunSoak = fromTheCommandLine ? TestLunch.Soak : null;
        SceneManager.LoadScene("ATestECSScene");
        _host.Step();
        // Pressed twice, the button starts the test once (and not at all when it already runs).
        BattleSessionMgr.Instance.Btn_RepeatMatch();
        BattleSessionMgr.Instance.Btn_RepeatMatch();

        Assert.True(_host.StepUntil(() => TestLunch.runCount >= Runs, maxFrames: 200000), $"runs ended: {TestLunch.runCount}");
        // Eight more seconds, 160 frames of 0.05 s, give a surplus run time to show itself: the
        // count must still equal Runs and no world may be left.
        _host.StepSeconds(8);

        Assert.Equal(Runs, TestLunch.runCount);
        Assert.Null(TestLunch.instance!.world);
        Assert.Equal(Runs, Directory.GetFiles(Path.Combine(_data, "Record")).Length);
        Assert.Equal(Runs, Directory.GetFiles(Path.Combine(_data, "Dump")).Length);
        // No run hears a frame of the room the last one left: every run's frames follow on without a gap.
        Assert.Empty(_log.Errors);
    }

    private sealed class HostClock(HeadlessHost host) : IClock
    {
        public double Now => host.Now;
    }
}
