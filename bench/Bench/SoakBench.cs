using BattleService;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Core;
using Game.Core;
using Game.Lockstep.Session;
using Game.Lockstep.Views;

namespace Bench;

/// <summary>
/// The repeated-match soak test in one headless process: 100 runs of the lockstep scene (one human, three
/// computer players) against the in-process battle service on the engine's clock, 0.05 s frames, runs
/// shortened to 30 server frames as CI runs them. One whole soak per process (the launcher's run count
/// lives for the process, as in the game). Goal: under 30 s, with no error line (a gap in a run's frames
/// logs one); the count is printed at the end.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1)]
public class SoakBench
{
    private const int RunFrames = 30;

    private string _data = "";
    private HeadlessHost _host = null!;
    private BattleServer _server = null!;
    private Action<LogLevel, string> _sink = Log.Sink;
    private int _errorLines;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _sink = Log.Sink;
        Log.Sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                Interlocked.Increment(ref _errorLines);
            _sink(level, text);
        };
        Game.Resources.GameAssetResolver.Install();
        TestLunch.isRepeat = false;
        TestLunch.runCount = 0;
        _data = Directory.CreateTempSubdirectory("soak-bench-").FullName;
        _host = new HeadlessHost(new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes")), 0.05f, _data);
        var built = BuildSetting.Instance.battleSettings;
        _server = new BattleServer(new ServerSettings
        {
            gameId = built.gameId,
            secretKey = built.secretKey,
            port = 0,
            frameMs = 50,
            matchCodes = [new MatchCodeSettings { code = built.matchCodeV22, seats = 4, humans = 1, fillWaitMs = 0 }],
        }, new HostClock(_host), _ => { });
        _server.Start();
        built.serverAddress = _server.EndPoint.ToString();
        TestLunch.Soak = new SoakSettings(RunFrames, SoakSettings.DefaultMaxRuns);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Loop.RequestQuit();
        _host.Step();
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
        Console.WriteLine($"// Soak: {TestLunch.runCount} runs, {_errorLines} error lines");
        Log.Sink = _sink;
    }

    [Benchmark]
    public int HundredRuns()
    {
        SceneManager.LoadScene("ATestECSScene");
        _host.Step();
        BattleSessionMgr.Instance.Btn_RepeatMatch();
        _host.StepUntil(() => TestLunch.runCount >= SoakSettings.DefaultMaxRuns, maxFrames: 1_000_000);
        return TestLunch.runCount;
    }

    private sealed class HostClock(HeadlessHost host) : IClock
    {
        public double Now => host.Now;
    }
}
