using Engine.Assets;
using Engine.Core;
using Game.Core;
using Game.Lockstep.Session;

namespace Game.Lockstep.Views;

/// <summary>
/// Brings up the lockstep mode in its scene: the overlay, the test interface "MatchObj" and the world,
/// whose frame, fixed-step and teardown calls it forwards. Its values are scene fields; a run of the app
/// may set the replay ones through <see cref="RunOptions"/>.
/// </summary>
public sealed class TestLunch : Component, IBattleTestHost
{
    public const string TestInterfaceTemplate = "MatchObj";

    public static TestLunch? instance;

    public string recordFileName = "1";
    public bool isReplayMode;
    public int replaySpeed = 1;
    public bool isOfflineMode;
    public World? world;

    public static int runCount;
    public static bool isRepeat;

    /// <summary>Replay values given on the command line; they win over the scene's for every launcher of the run.</summary>
    public static ReplayOptions? RunOptions;

    /// <summary>The soak test's run length and number of runs.</summary>
    public static SoakSettings Soak = new();

    /// <summary>A soak test asked for on the command line: every launcher of the run starts with it running.</summary>
    public static SoakSettings? RunSoak;

    private readonly WorldPump _pump = new();

    static TestLunch() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        runCount = 0;
        isRepeat = false;
        Soak = new SoakSettings();
    });

    public bool EnableDump
    {
        get => world?.enableDump ?? false;
        set
        {
            if (world is not null)
            {
                world.enableDump = value;
            }
        }
    }

    public bool IsReplayMode
    {
        get => isReplayMode;
        set
        {
            isReplayMode = value;
            if (world is not null)
            {
                world.isReplayMode = value;
            }
        }
    }

    public bool IsRepeating => isRepeat;

    protected override void OnCreate()
    {
        CrashTool.Init();
        // Started directly, without the game's start-up, the scene's templates still find their assets.
        if (AssetReferences.Resolver is null)
        {
            Game.Resources.GameAssetResolver.Install();
        }
        instance = this;
        GameObject.AddComponent<StateView>();
        BuiltInResources.Load<Template>(TestInterfaceTemplate)?.Instantiate();
        if (RunSoak is { } soak)
        {
            isRepeat = true;
            Soak = soak;
        }
        if (RunOptions is { } options)
        {
            isReplayMode = options.RecordName is not null || isReplayMode;
            recordFileName = options.RecordName ?? recordFileName;
            replaySpeed = options.Speed ?? replaySpeed;
        }
        IWorldLink? link = null;
        if (!isReplayMode)
        {
            var manager = BattleSessionMgr.Instance;
            manager.Host = this;
            link = new WorldSessionLink(manager);
        }
        world = new World(isReplayMode, isOfflineMode, _pump, link)
        {
            recordFileName = recordFileName,
            replaySpeed = replaySpeed,
        };
        world.DoAwake();
    }

    protected override void OnStart()
    {
        world?.DoStart();
        if (isRepeat)
        {
            StartRepeatMatch();
        }
    }

    protected override void OnUpdate()
    {
        if (world is not null)
        {
            _pump.Update(world);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (world is not null)
        {
            _pump.FixedUpdate(world);
        }
    }

    protected override void OnDestroy()
    {
        EndWorld();
        if (instance == this)
        {
            instance = null;
        }
    }

    // Quitting destroys nothing: the world ends here too, so the run leaves its record and dump.
    protected override void OnQuit() => EndWorld();

    private void EndWorld()
    {
        world?.DoDestory();
        world = null;
    }

    /// <summary>Hands a replay speed changed while running on to the world.</summary>
    public void ApplyReplaySpeed()
    {
        if (world is not null)
        {
            world.replaySpeed = replaySpeed;
        }
    }

    /// <summary>Starts or goes on with the soak test: after a pause, dumping on and player matchmaking.</summary>
    public void StartRepeatMatch()
    {
        isRepeat = true;
        Log.Info($"Soak test: run {runCount + 1} of {Soak.MaxRuns}, {Soak.RunFrames} server frames.");
        TimerMgr.StartSimpletTimer(SoakSettings.PauseMilliseconds / 1000f, () =>
        {
            if (world is null)
            {
                return;
            }
            world.enableDump = true;
            BattleSessionMgr.Instance.Btn_MatchPlayer();
        });
    }

    /// <summary>Ends one soak run: the world saves its record and dump, the room is left, and unless this was
    /// the last run the scene reloads after a pause.</summary>
    public void StopAndDestroy()
    {
        runCount++;
        EndWorld();
        BattleSessionMgr.Instance.Btn_LeaveRoom();
        if (runCount >= Soak.MaxRuns)
        {
            return;
        }
        var scene = SceneManager.ActiveScene.Name;
        TimerMgr.StartSimpletTimer(SoakSettings.PauseMilliseconds / 1000f, () => SceneManager.LoadScene(scene));
    }
}
