/*
 * Boots the game headless on a temporary save so that home-screen tests start from a settled
 * screen. The constructor writes the save, builds the host on that folder, loads the first scene
 * and steps frames until the home panel is open. A test then reads panels through Panel and IsOpen
 * and presses widgets through Tap, which steps the host itself. Much of the running game is
 * reached through statics such as UIManager.Instance, so two stages alive at once would share
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Host;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI;

/// <summary>The game started headless from "Launcher" on a save past its first play, with every home
/// tutorial step done and today's sign-in taken, run until the home screen is up in "StartScene".</summary>
internal sealed class HomeStage : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("home-stage-").FullName;

    public HomeStage(Action<JObject>? save = null)
    {
        var record = PastFirstPlay();
        // Runs before the record is written, so the game's start-up already sees the test's
        // changes.
        save?.Invoke(record);
        File.WriteAllText(Path.Combine(_data, PlayerData.FileName), record.ToString());
        Host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
        App = new RecordingHost();
        // The recording host and the log recorder are in place before the scene loads, so they
        // cover start-up too.
        HostApplication.Current = App;
        Log = new LogRecorder();
        SceneManager.LoadScene("Launcher");
        // The scene name alone is not enough, because the loading panel may still be up. The frame
        // limit turns a stuck start-up into a failure that carries the log.
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == "StartScene" && LoadSceneService.Instance.AlreadyLoadScene
                && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _) && IsOpen<UIHomePanel>(), maxFrames: 600))
            throw new InvalidOperationException("Start-up did not reach the home screen:\n" + string.Join("\n", Log.Lines.Select(l => l.Level + " " + l.Text)));
    }

    public HeadlessHost Host { get; }
    public RecordingHost App { get; }
    public LogRecorder Log { get; }
    public UIHomePanel Home => Panel<UIHomePanel>();

    /// <summary>
    /// Builds a new object per call, so one test's edits cannot reach another's save.
    /// </summary>
    public static JObject PastFirstPlay() => new()
    {
        ["Name"] = "小明",
        ["Level"] = 3,
        ["Trophy"] = 120,
        ["Exp"] = 40,
        ["Coins"] = 1234,
        ["Diamonds"] = 56,
        ["lastQuitTime"] = Util.GetTimeStamp(),
        ["matchCount"] = 10,
        ["matchWinCount"] = 7,
        ["treasureChestList"] = new JArray(
            new JObject { ["isLock"] = false, ["isCanOpen"] = true, ["quality"] = (int)ChestQuality.SR },
            new JObject { ["isLock"] = false, ["remainTime"] = 3725, ["quality"] = (int)ChestQuality.R }),
        ["guideData"] = new JObject
        {
            ["isFirstPlayGame"] = false, ["honorBoxFinish"] = true, ["honorXuliFinish"] = true, ["honorSkillFinish"] = true,
            ["unlockChestFinish"] = true, ["openChestFinish"] = true, ["useEquipFinish"] = true, ["upgradeEquipFinish"] = true,
            ["enterGameFinish"] = true,
        },
        ["signdayData"] = new JObject { ["lastSignTimeStamp"] = Util.GetTimeStamp() },
    };

    public T Panel<T>() where T : BasePanel =>
        UIManager.Instance.TryGetPanel<T>(out var panel) ? panel : throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    public static bool IsOpen<T>() where T : BasePanel => UIManager.Instance.TryGetPanel<T>(out _);

    /// <summary>Presses and releases the pointer over the middle of the widget, through the event system.</summary>
    public void Tap(Component widget) => TapAt(PointIn(widget, 0.5f, 0.5f));

    /// <summary>The screen point at (u, v) of the widget's rectangle, 0..1 from its bottom left.</summary>
    public static Vector2 PointIn(Component widget, float u, float v)
    {
        var corners = ((RectTransform)widget.Transform).GetWorldCorners();
        // Interpolates between opposite corners: from (100, 200) to (300, 260), u = v = 0.5 gives
        // (200, 230).
        return new Vector2(corners[0].X + (corners[2].X - corners[0].X) * u, corners[0].Y + (corners[2].Y - corners[0].Y) * v);
    }

    public void TapAt(Vector2 point)
    {
        var input = InputState.Current;
        // Press and release each get their own frame; set within one frame, the release would
        // overwrite the press.
        input.SetPointer(0, point, true);
        Host.Step();
        input.SetPointer(0, point, false);
        Host.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
