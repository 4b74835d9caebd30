/*
 * Boots the game headlessly from its real scene files and bundles, with one thing broken
 * beforehand, and watches how start-up ends. A test first prepares its save or its copy of the
 * shipped folder, then calls Start and steps frames until the first scene is loaded or the exit
 * code changes. Failures are checked in several places at once: the log, the stored message, the
 * loading screen and the alert. The shipped folder path is static state, so a test that redirects
 * it relies on Dispose to put it back.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Startup;

// Start-up from "Launcher" when something it needs is broken: it either gets through to the first
// scene, or stops within a bounded number of frames with a message on screen and a failing exit code.
public sealed class StartupRecoveryTests : IDisposable
{
    /// <summary>
    /// Turns a start-up that hangs into a failed assertion instead of an endless run.
    /// </summary>
    private const int FrameBound = 600;
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private static readonly string GameShipped = Path.Combine(AppContext.BaseDirectory, DataPaths.ShippedFolderName);
    private readonly string _work = Directory.CreateTempSubdirectory("startup-recovery-").FullName;
    /// <summary>
    /// Created at once so that Start and Dispose can dispose it without a null check; the host, in
    /// contrast, is null until Start has run.
    /// </summary>
    private LogRecorder _log = new();
    private HeadlessHost _host = null!;

    private string Data => Path.Combine(_work, "data");
    private string Shipped => Path.Combine(_work, "Shipped");
    private string Origin => Path.Combine(Data, "Origin");

    public void Dispose()
    {
        _log.Dispose();
        // The path is static and would otherwise keep pointing at the folder deleted on the next
        // line.
        DataPaths.Shipped = GameShipped;
        Directory.Delete(_work, recursive: true);
    }

    /// <summary>
    /// May be called twice in one test. The data folder is kept, so the second call acts as a
    /// restart on the same data, with a fresh log.
    /// </summary>
    private void Start(string? throwingAsset = null)
    {
        _log.Dispose();
        Directory.CreateDirectory(Data);
        _host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: Data);
        _log = new LogRecorder();
        // The wrapper goes in after the host is built and before the first scene loads, so it
        // wraps this start's bundles and sees the loads that the scene triggers.
        if (throwingAsset is not null)
            ResourceManager.Instance.Bundles = new ThrowingLayer(ResourceManager.Instance.Bundles, throwingAsset);
        SceneManager.LoadScene("Launcher");
    }

    /// <summary>
    /// The pattern takes in both scene names before the &amp;&amp; applies, so the loaded flag is
    /// required for either scene.
    /// </summary>
    private bool ReachesFirstScene() => _host.StepUntil(() =>
        SceneManager.ActiveScene.Name is "GameScene" or "StartScene" && LoadSceneService.Instance.AlreadyLoadScene, FrameBound);

    /// <summary>
    /// Accepts any non-zero exit code; the exact value is checked by AssertStaysStopped.
    /// </summary>
    private bool Stops() => _host.StepUntil(() => Application.ExitCode != 0, FrameBound);

    /// <summary>
    /// When the panel is missing, null reaches IsType and the test fails there, not with a null
    /// reference.
    /// </summary>
    private string LoadingText =>
        Assert.IsType<UILoadingPanel>(UIManager.Instance.TryGetPanel<UILoadingPanel>(out var p) ? p : null).tmp_Loading!.Text;

    /// <summary>
    /// False both when the panel is absent and when it shows another text, so a false result does
    /// not prove that no alert is open.
    /// </summary>
    private bool AlertShows(string message) =>
        UIManager.Instance.TryGetPanel<UIAlertPanel>(out var alert) && alert.alertTmp?.Text == message;

    // The stop is final: more frames add no errors (nothing retries every frame).
    private void AssertStaysStopped()
    {
        var errors = _log.Errors.Count();
        _host.Step(120);
        Assert.Equal(errors, _log.Errors.Count());
        Assert.Equal(StartupFailure.ExitCode, Application.ExitCode);
    }

    /// <summary>
    /// The first value is the asset whose load will throw, the second the step that must be blamed
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(SkillService.configPath, "SkillService.Init")]
    [InlineData(GuideService.configPath, "GuideService.Init")]
    public void A_start_up_step_that_throws_is_logged_with_its_step_shown_and_fails_the_run(string asset, string step)
    {
        Start(throwingAsset: asset);

        Assert.True(Stops(), "start-up neither stopped nor failed within the frame bound");

        // One entry must hold both the step's name and the text of the thrown exception, so that
        // the cause is not lost.
        Assert.Single(_log.Errors, e => e.Contains($"Start-up step '{step}' failed") && e.Contains(ThrowingLayer.Failure));
        var message = StartupFailure.Message!;
        Assert.Contains(step, message);
        Assert.Equal(message, LoadingText);
        Assert.True(AlertShows(message), "the alert does not show the message");
        AssertStaysStopped();
    }

    // Sub-records, lists and maps of the progress that a hand edit or an older build left null.
    [Theory]
    [InlineData("""{"guideData":null}""")]
    [InlineData("""{"characterDict":null}""")]
    [InlineData("""{"treasureChestList":[null]}""")]
    [InlineData("""{"guideData":{"isFirstPlayGame":false,"collectGuideIndexList":null},"signdayData":null}""")]
    public void A_save_holding_nulls_still_starts_and_is_written_back_whole(string save)
    {
        // The save has to be in place before Start, which would otherwise be the first to create
        // this folder.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, PlayerData.FileName), save);
        Start();

        Assert.True(ReachesFirstScene(), string.Join("\n", _log.Errors));

        Assert.Equal(0, Application.ExitCode);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("Start-up step"));
        // The save is read back after a requested quit and one more frame, which give the game its
        // chance to write it.
        _host.Loop.RequestQuit();
        _host.Step();
        var written = JObject.Parse(File.ReadAllText(Path.Combine(Data, PlayerData.FileName)));
        // Lists the path of each null left in the file, except one held directly by a property
        // called "Name". A null inside an array counts as well: a list saved as [null] would be
        // reported with its index 0.
        Assert.Empty(written.Descendants().OfType<JValue>().Where(v => v.Type == JTokenType.Null && v.Parent is not JProperty { Name: "Name" }).Select(v => v.Path));
    }

    /// <summary>
    /// Works on a copy so that damage does not touch the files other tests read. Only files
    /// directly in the folder are copied, and null leaves the copy intact. Call it before Start,
    /// which reads the redirected path.
    /// </summary>
    private void UseShippedCopy(string? damaged)
    {
        Directory.CreateDirectory(Shipped);
        foreach (var file in Directory.GetFiles(GameShipped))
            File.Copy(file, Path.Combine(Shipped, Path.GetFileName(file)));
        if (damaged is not null)
            Damage(Path.Combine(Shipped, damaged));
        DataPaths.Shipped = Shipped;
    }

    private static void Damage(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // XOR with 0xff flips all bits of the middle byte, so it is sure to change while the
        // length stays the same: 0x00 becomes 0xff. The file must hold at least one byte, and
        // damaging it twice would restore it.
        bytes[bytes.Length / 2] ^= 0xff;
        File.WriteAllBytes(file, bytes);
    }

    // The alert's layout lives in "uipanel" and needs the bundle table; without them only the
    // built-in loading screen can say it.
    [Theory]
    [InlineData("luacode", true)]
    [InlineData("sound", true)]
    [InlineData("manager", true)]
    [InlineData("uipanel", false)]
    [InlineData("assetbundleconfig", false)]
    public void A_damaged_shipped_bundle_is_named_once_kept_out_of_the_unpack_folder_and_stops_start_up(string bundle, bool alert)
    {
        UseShippedCopy(damaged: bundle);
        Start();

        Assert.True(Stops(), "start-up neither stopped nor failed within the frame bound");

        var message = HotPatchManager.DamagedInstallMessage + bundle;
        // The bundle's name may appear in just one error. Entries starting with "Lua_" are left
        // out of the count, and the whole log is printed on failure.
        Assert.True(_log.Errors.Count(e => e.Contains(bundle, StringComparison.Ordinal) && !e.StartsWith("Lua_", StringComparison.Ordinal)) == 1, string.Join("\n", _log.Errors));
        Assert.Contains(message, _log.Errors);
        Assert.Equal(message, StartupFailure.Message);
        // The damaged file must be rejected before it reaches the unpack folder, where a later
        // start could pick it up.
        Assert.False(File.Exists(Path.Combine(Origin, bundle)));
        Assert.Equal(message, LoadingText);
        Assert.Equal(alert, AlertShows(message));
        // The analytics file has to exist, as reading it would throw otherwise, but it must not
        // show that initialisation began.
        Assert.DoesNotContain("AppInitStart", File.ReadAllText(Path.Combine(Data, Engine.Host.AnalyticsLog.FileName)));
        AssertStaysStopped();
    }

    [Fact]
    public void A_damaged_copy_in_the_unpack_folder_is_repaired_from_the_good_shipped_one()
    {
        UseShippedCopy(damaged: null);
        Start();
        // The first start fills the unpack folder, so there is a good copy to damage before the
        // restart.
        Assert.True(ReachesFirstScene());
        Damage(Path.Combine(Origin, "luacode"));

        Start();

        Assert.True(ReachesFirstScene(), string.Join("\n", _log.Errors));
        // Comparing the bytes shows that the file was really replaced, and not just skipped over
        // on the way to the first scene.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Shipped, "luacode")), File.ReadAllBytes(Path.Combine(Origin, "luacode")));
        Assert.Equal(0, Application.ExitCode);
        Assert.Empty(LuaHotFixManager.Instance.FailedModules);
    }

    // Loads through the real bundles, but the one asset throws, as a broken reader would.
    private sealed class ThrowingLayer(IAssetBundleLayer inner, string asset) : IAssetBundleLayer
    {
        public const string Failure = "the reader broke";

        public ResouceItem? LoadResouceAssetBundle(uint crc)
        {
            // The inner layer is asked first because only the loaded item carries the asset name;
            // the id alone does not tell. A null item matches no name and is passed on.
            var item = inner.LoadResouceAssetBundle(crc);
            if (item?.m_AssetName == asset)
                throw new InvalidOperationException(Failure);
            return item;
        }

        /// <summary>
        /// Releases go straight through, so only loading the chosen asset behaves differently from
        /// the real layer.
        /// </summary>
        public void ReleaseAsset(ResouceItem? item) => inner.ReleaseAsset(item);
    }
}
