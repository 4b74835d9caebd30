using Engine.Core;
using Engine.Host;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Match;

/// <summary>The game started headless from "Launcher" on a save ready for its second match, with the host
/// application recorded, run until the match scene is loaded and the HUD open: the game's own match
/// scene, HUD layout, scripts and facade. The computer players stand still (their speeds off) unless asked
/// to play, so that only the test moves the ball.</summary>
internal sealed class MatchStage : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("match-stage-").FullName;

    /// <param name="beforeHud">Lua run just before the HUD opens (to shorten the clock, say).</param>
    /// <param name="twoHands">The stored setting of two-hand play; one hand is the game's default.</param>
    public MatchStage(string? beforeHud = null, bool computersPlay = false, bool twoHands = false)
    {
        SecondMatchStart.WriteSave(_data);
        if (twoHands)
            File.WriteAllText(Path.Combine(_data, Game.Meta.PlayerSettingData.FileName), """{"isOneHand":false}""");
        Host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
        App = new RecordingHost();
        HostApplication.Current = App;
        SecondMatchStart.OpenHudWhenLoaded(beforeHud is null ? null : () => Run(beforeHud));
        SceneManager.LoadScene("Launcher");
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == "GameScene" && UIManager.Instance.TryGetPanel<UIGamePanel>(out _), maxFrames: 900))
            throw new InvalidOperationException("Start-up did not reach the match with its HUD open.");
        Game.Match.GameManager.Instance.enemyMove = computersPlay;
        Log = new LogRecorder();
    }

    public HeadlessHost Host { get; }
    public RecordingHost App { get; }
    public LogRecorder Log { get; }
    public LuaHelper Helper => LuaHelper.Instance;
    public UIGamePanel Hud => UIManager.Instance.TryGetPanel<UIGamePanel>(out var panel)
        ? panel : throw new InvalidOperationException("The HUD is not open.");

    public void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    /// <summary>Steps single frames until the condition holds; false after that many seconds.</summary>
    public bool StepUntil(Func<bool> condition, double seconds) =>
        Host.StepUntil(condition, maxFrames: (int)Math.Ceiling(seconds / Host.FrameSeconds) + 1);

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
