using Engine.Core;
using Engine.Host;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The game started headless from "Launcher" on a fresh data folder, with the host application
/// recorded, run until start-up has switched to its first scene: the game's own panel manager,
/// layouts, scripts and facade, as the dialogs meet them.</summary>
internal sealed class GameStage : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data;
    private readonly bool _ownsData;

    /// <param name="data">A data folder to start on again (a second start); the stage then leaves it in place.</param>
    public GameStage(string? data = null)
    {
        _ownsData = data is null;
        _data = data ?? Directory.CreateTempSubdirectory("game-stage-").FullName;
        Host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
        // After the loop: the recorder posts its answers to the loop's message queue.
        App = new RecordingHost();
        HostApplication.Current = App;
        var startup = new LogRecorder();
        SceneManager.LoadScene("Launcher");
        if (!Host.StepUntil(() => LoadSceneService.Instance.AlreadyLoadScene && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _), maxFrames: 600))
        {
            startup.Dispose();
            throw new InvalidOperationException("Start-up did not reach its first scene:\n" + string.Join("\n", startup.Lines.Select(l => l.Level + " " + l.Text)));
        }
        startup.Dispose();
        Log = new LogRecorder();
    }

    public HeadlessHost Host { get; }
    public RecordingHost App { get; }
    public LogRecorder Log { get; }
    public LuaHelper Helper => LuaHelper.Instance;

    /// <summary>The analytics events sent to the host so far, by name.</summary>
    public IEnumerable<string> Events => App.CallsTo("SendEvent").Select(c => c.Args[0]);

    public T Panel<T>() where T : BasePanel =>
        UIManager.Instance.TryGetPanel<T>(out var panel) ? panel : throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    public bool IsOpen<T>() where T : BasePanel => UIManager.Instance.TryGetPanel<T>(out _);

    public void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    public static void Click(Engine.UI.Button button) => button.OnClick.Invoke(button);

    public void Dispose()
    {
        Log.Dispose();
        if (_ownsData)
            Directory.Delete(_data, recursive: true);
    }
}
