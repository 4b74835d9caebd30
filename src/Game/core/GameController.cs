using Engine.Core;
using Engine.UI;
using Game.Resources;
using Game.UI;

namespace Game.Core;

/// <summary>The spine of the run, placed in the first scene "Launcher" with the children
/// "RecyclePoolTrs" and "SceneTrs": it brings every service up in a fixed order, chooses the first
/// scene (the match on the very first play, else the home scene), keeps the chests counting down and
/// saves when the application loses focus. It stays alive for the whole run.</summary>
public sealed partial class GameController : Component
{
    private static GameController? instance;

    static GameController() => SingletonRegistry.Register(static () => instance = null);

    public bool isLoadAssetFromAssetBundle = true;

    /// <summary>The design aspect ratio, width over height.</summary>
    public float defaultRate = 0.5625f;

    public float newRate;
    private float adaptation_Top_IOS;
    private float adaptation_Top_Android;

    public static GameController Instance => instance is { IsAlive: true } controller
        ? controller
        : throw new InvalidOperationException("No GameController exists; it is placed in the first scene \"Launcher\".");

    public float Adaptation_Top_IOS => adaptation_Top_IOS;

    public float Adaptation_Top_Android
    {
        get => adaptation_Top_Android;
        set => adaptation_Top_Android = value;
    }

    public void SetAdaptation_Top_IOS(float high) => adaptation_Top_IOS = high;

    protected override void OnCreate()
    {
        SendStartupEvent(StartupEvent.AppAwake);
        Time.TargetFrameRate = 60;
        isLoadAssetFromAssetBundle = true;
        instance = this;
        FixCanvasScale();
        GameObject.KeepAcrossLoads();
        GameAssetResolver.Install();
        _ = EventSystem.Current;
        ResourceManager.Instance.Init(this);
        if (Child("RecyclePoolTrs") is { } recycle && Child("SceneTrs") is { } scene)
            ObjectManager.Instance.Init(recycle, scene);
        HotPatchManager.Instance.Init(this);
        LoadSceneService.Instance.Host = this;
        InitPlatform();
        SendStartupEvent(StartupEvent.AppAwakeFinish);
    }

    /// <summary>The normal entry. A build that starts with the hot update enables the <see cref="Launcher"/>
    /// beside the controller; its panel runs <see cref="StartGame"/> instead.</summary>
    protected override void OnStart()
    {
        if (GetComponent<Launcher>() is not { Enabled: true })
            InitGame();
    }

    public void InitGame()
    {
        UIManager.Instance.OpenPanel<UILoadingPanel>(null, true);
        StartRoutine(StartGame());
    }

    /// <summary>Unpacks the shipped bundles when a copy is missing or damaged and then runs
    /// <see cref="GameInit"/>; public so that the hot-update panel can run it to its end. A damaged
    /// install, or a step that throws, stops start-up with a message (<see cref="StartupFailure"/>).</summary>
    public IEnumerator<Wait?> StartGame()
    {
        if (StartupFailure.HasFailed)
            yield break;
        var unpack = false;
        if (!Step("unpack check", () => unpack = HotPatchManager.Instance.ComputeUnPackFile()))
            yield break;
        if (unpack && isLoadAssetFromAssetBundle)
        {
            var done = false;
            if (!Step("unpack", () => HotPatchManager.Instance.StartUnackFile(() =>
                {
                    if (!StopOnDamagedInstall())
                        GameInit();
                    done = true;
                })))
                yield break;
            // The hot-update panel waits for this routine; it ends once start-up has run.
            yield return Wait.Until(() => done);
            yield break;
        }
        GameInit();
        yield return Wait.NextFrame;
    }

    public void GameInit() => Steps(
        ("AppInitStart", () => SendStartupEvent(StartupEvent.AppInitStart)),
        ("LoadAssetBundleConfig", () => AssetBundleManager.Instance.LoadAssetBundleConfig()),
        ("LuaHotFixManager.Init", LuaHotFixManager.Instance.Init),
        ("InitServices", () => InitServices()),
        ("isCloseGuide", CloseGuideWhenAsked),
        ("AppInitFinish", () => SendStartupEvent(StartupEvent.AppInitFinish)),
        ("LoadSceneCallBacks", () =>
        {
            LoadSceneService.Instance.LoadSceneEnterCallBack = OnLoadingStart;
            LoadSceneService.Instance.LoadSceneOverCallBack = OnLoadingEnd;
        }),
        ("LoadFirstScene", () => LoadFirstScene()));

    /// <summary>Runs the steps in order until one fails; false when start-up cannot go on.</summary>
    private static bool Steps(params (string Name, Action Run)[] steps) => steps.All(s => Step(s.Name, s.Run));

    /// <summary>Runs one step of start-up unless start-up has already stopped; a step that throws
    /// stops it. False when start-up cannot go on.</summary>
    private static bool Step(string name, Action step)
    {
        if (StartupFailure.HasFailed)
            return false;
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            StartupFailure.Report(name, e);
            return false;
        }
    }

    /// <summary>After unpacking: true, with start-up stopped, when a shipped bundle was found damaged.
    /// The bundle table is read first when it is intact, so the alert can open from the bundles.</summary>
    internal static bool StopOnDamagedInstall()
    {
        var damaged = HotPatchManager.Instance.DamagedBundles;
        if (damaged.Count == 0)
            return false;
        if (!damaged.Contains(AssetBundleManager.m_ABConfigABName))
            Step("LoadAssetBundleConfig", () => AssetBundleManager.Instance.LoadAssetBundleConfig());
        StartupFailure.Stop(HotPatchManager.DamagedInstallMessage + string.Join(", ", damaged));
        return true;
    }

    public void FixCanvasScale()
    {
        newRate = (float)Screen.Width / Screen.Height;
        Log.Info("newRate:  " + newRate.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "  defaultRate: " + defaultRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        adaptation_Top_Android = (float)Screen.Height / Screen.Width * 45f;
    }

    private void OnLoadingStart() => Step("AppLoadingStart", () =>
    {
        SendStartupEvent(StartupEvent.AppLoadingStart);
        UIManager.Instance.ClosePanel<UILoadingPanel>();
    });

    private void OnLoadingEnd() => Step("AppStartEnterScene", () =>
    {
        SendStartupEvent(StartupEvent.AppStartEnterScene);
        UIManager.Instance.OpenPanel<UIHomePanel>(OnHomePanelOpened);
        if (IsFirstPlay)
            UIManager.Instance.ClosePanel<UIHomePanel>();
    });

    private Transform? Child(string name)
    {
        var child = Transform.Find(name);
        if (child is null)
            Log.Error($"GameController '{GameObject.Path}' has no child \"{name}\".");
        return child;
    }
}
