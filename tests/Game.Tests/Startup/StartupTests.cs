/*
 * Runs the game's whole start on a headless host and checks what it leaves behind: analytics
 * events on disk, the order of bundle loads, open panels and player data. Start builds a new host
 * over the same temporary data folder, so a second call within a test acts as a later launch that
 * finds the files of the first. The tests call Start, step frames until SwitchedTo accepts a
 * scene, and then read the services through their Instance properties. The asset paths come from
 * RecordingLayer, which Start puts around the bundle layer before the first scene loads.
 */
using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Startup;

// The game from its first scene "Launcher", headless, on a fresh data folder with the game's own
// bundles, scenes and built-in resources.
public sealed class StartupTests : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("startup-").FullName;
    /// <summary>
    /// Filled by the RecordingLayer that Start installs and emptied on each Start, so indexes and
    /// order refer to the latest launch alone.
    /// </summary>
    private readonly List<string> _loads = [];
    /// <summary>
    /// Made at once, so that Start and Dispose can dispose a recorder without a null check.
    /// </summary>
    private LogRecorder _log = new();
    /// <summary>
    /// Null until Start has run; each test therefore begins with Start.
    /// </summary>
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        _log.Dispose();
        // Recursive, because a start leaves files and an "Origin" folder here, and a plain delete
        // throws on a folder that is not empty.
        Directory.Delete(_data, recursive: true);
    }

    private void Start()
    {
        _log.Dispose();
        _host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
        _log = new LogRecorder();
        _loads.Clear();
        // Has to come after the host is built and before the scene loads: loads made earlier would
        // be missing from _loads.
        ResourceManager.Instance.Bundles = new RecordingLayer(ResourceManager.Instance.Bundles, _loads);
        SceneManager.LoadScene("Launcher");
    }

    /// <summary>
    /// The scene's name alone is not enough: the load service must also report the load as done and
    /// the loading panel must be gone. A scene already named "GameScene" under an open loading
    /// panel still gives false.
    /// </summary>
    private bool SwitchedTo(string scene) =>
        SceneManager.ActiveScene.Name == scene && LoadSceneService.Instance.AlreadyLoadScene
        && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _);

    /// <summary>
    /// One JSON object per line, in the order written. A missing file counts as no events, so this
    /// can be called before anything was logged.
    /// </summary>
    private string[] Events() => File.Exists(Path.Combine(_data, AnalyticsLog.FileName))
        ? [.. File.ReadAllLines(Path.Combine(_data, AnalyticsLog.FileName)).Select(l => (string)JObject.Parse(l)["event"]!)]
        : [];

    [Fact]
    public void First_start_unpacks_brings_the_services_up_in_order_and_plays_the_first_match()
    {
        Start();
        _host.Step();
        // The unpacking takes a frame per bundle: nothing of the initialisation has run yet.
        Assert.Equal(["AppAwake", "AppAwakeFinish"], Events());
        Assert.True(UIManager.Instance.TryGetPanel<UILoadingPanel>(out _));

        // 600 frames is a ceiling, not a wait: stepping ends with the first frame that satisfies
        // the condition. On a timeout the message carries the scene, the progress and the log.
        Assert.True(_host.StepUntil(() => SwitchedTo("GameScene"), maxFrames: 600), SceneManager.ActiveScene.Name + " " + LoadSceneService.Instance.LoadingProgress + "\n" + string.Join("\n", _log.Lines.Select(l => l.Level + " " + l.Text)));

        Assert.Equal(["AppAwake", "AppAwakeFinish", "AppInitStart", "AppInitFinish", "AppLoadingStart", "brelna_game_guide", "AppStartEnterScene", "brelna_game_battlemap"], Events());
        // Compares by file name and existence only; the contents of the copies are not read.
        Assert.All(Directory.GetFiles(DataPaths.Shipped), f => Assert.True(File.Exists(Path.Combine(_data, "Origin", Path.GetFileName(f)))));
        Assert.Empty(LuaHotFixManager.Instance.FailedModules);
        // Compared as a full sequence, so a module that is skipped, loaded twice or loaded out of
        // turn fails here.
        Assert.Equal(LuaModules.Names.Select(LuaModules.PathOf), _loads.Where(p => p.StartsWith(LuaModules.CodeFolder, StringComparison.Ordinal)));
        string[] services =
        [
            NPCNameService.configPath, TreasureChestService.configPath, EquipmentService.configPath, SkillService.configPath,
            CharacterService.configPath, GoodsService.configPath, LimitTimeRewardService.configPath, HonorService.configPath,
            OtherConfigService.configPath, PlayerService.configPath, GameGuideService.configPath, SignService.configPath,
            TryService.configPath, GuideService.configPath,
        ];
        // Where keeps the order of _loads, so this checks both the order of the services and that
        // each config is taken from the bundles just once.
        Assert.Equal(services, _loads.Where(services.Contains));
        Assert.True(_loads.IndexOf(LuaModules.PathOf("UIAddAttrTipsPanel")) < _loads.IndexOf(NPCNameService.configPath));
        Assert.False(UIManager.Instance.TryGetPanel<UILoadingPanel>(out _));
        Assert.True(PlayerData.Instance.playerData.signdayData.CanPop);
        Assert.Contains(0, PlayerData.Instance.playerData.guideData.collectGuideIndexList);
    }

    /// <summary>
    /// The first start only produces a save. The test then edits it to look two days old, writes it
    /// and starts again on the same folder.
    /// </summary>
    [Fact]
    public void A_later_start_does_not_unpack_goes_home_counts_the_chests_down_and_clears_the_daily_count_of_an_earlier_day()
    {
        Start();
        Assert.True(_host.StepUntil(() => SwitchedTo("GameScene"), maxFrames: 600));
        var data = PlayerData.Instance;
        data.playerData.guideData.isFirstPlayGame = false;
        data.playerData.PlayGameCountToday = 3;
        // 172800 seconds. Two full days put the last quit on an earlier date whatever the hour of
        // the run.
        const long offline = 2 * 24 * 3600;
        data.playerData.lastQuitTime = Util.GetTimeStamp() - offline;
        // With 172800 seconds away, the first chest keeps about 100 of its 172900, the second has
        // long used up its 60, and the third is locked and must not count at all.
        data.playerData.treasureChestList =
        [
            new TreasureChestData { isLock = false, remainTime = offline + 100 },
            new TreasureChestData { isLock = false, remainTime = 60 },
            new TreasureChestData { isLock = true, remainTime = 0, DefaultCD = 600 },
        ];
        // The second Start reads the save from the folder, so the edits count only once they are
        // written.
        data.SaveData();
        // Removed so that Events lists the second start alone.
        File.Delete(Path.Combine(_data, AnalyticsLog.FileName));

        Start();
        _host.Step();
        // Nothing to unpack: the whole initialisation and the scene load's start run in the first frame.
        Assert.Equal(["AppAwake", "AppAwakeFinish", "AppInitStart", "AppInitFinish", "AppLoadingStart"], Events());
        Assert.Equal(0, PlayerData.Instance.playerData.PlayGameCountToday);
        // The two days away are counted off the running chests; the locked one waits.
        var chests = PlayerData.Instance.playerData.treasureChestList;
        // The lower bound leaves five seconds for real time passing between taking the timestamp
        // and loading the save.
        Assert.InRange(chests[0].remainTime, 95, 100);
        Assert.False(chests[0].isCanOpen);
        Assert.True(chests[1].isCanOpen && chests[1].ReadyToRefreash);
        Assert.Equal((true, 0L), (chests[2].isLock, chests[2].remainTime));
        var afterStart = chests[0].remainTime;
        // Then one second a second, every frame.
        _host.StepSeconds(3.05);
        Assert.Equal(afterStart - 3, chests[0].remainTime);

        Assert.True(_host.StepUntil(() => SwitchedTo("StartScene"), maxFrames: 600));
        Assert.Equal(["AppAwake", "AppAwakeFinish", "AppInitStart", "AppInitFinish", "AppLoadingStart", "AppStartEnterScene"], Events());
    }

    [Fact]
    public void The_daily_count_stays_when_the_last_quit_was_today_and_losing_focus_saves_the_quit_time()
    {
        Start();
        Assert.True(_host.StepUntil(() => SwitchedTo("GameScene"), maxFrames: 600));
        PlayerData.Instance.playerData.PlayGameCountToday = 2;
        // Losing focus is what writes the save here; the test makes no SaveData call of its own.
        _host.Loop.SetFocus(false);
        // Read from disk rather than from PlayerData, so the values are shown to have reached the
        // file.
        var saved = JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerData.FileName));
        Assert.Equal(2, (int)saved["PlayGameCountToday"]!);
        Assert.InRange((long)saved["lastQuitTime"]!, Util.GetTimeStamp() - 5, Util.GetTimeStamp());

        Start();
        _host.Step();
        Assert.Equal(2, PlayerData.Instance.playerData.PlayGameCountToday);
    }

    // Notes the path of every asset the resource cache asks the bundles for, in order.
    private sealed class RecordingLayer(IAssetBundleLayer inner, List<string> loads) : IAssetBundleLayer
    {
        public ResouceItem? LoadResouceAssetBundle(uint crc)
        {
            // The request carries only a checksum, so the path has to come from the answer. A null
            // answer is passed on and leaves no entry.
            var item = inner.LoadResouceAssetBundle(crc);
            if (item is not null)
                loads.Add(item.m_AssetName);
            return item;
        }

        public void ReleaseAsset(ResouceItem? item) => inner.ReleaseAsset(item);
    }
}
