using System.Text;
using FixedMath;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Lockstep.Frames;
using Game.Lockstep.Keepers;
using Game.Lockstep.Services;
using Game.Lockstep.Views;
using Game.Match;

namespace Game.Lockstep;

/// <summary>
/// One lockstep match: its services and systems in a fixed order, the frame buffer and the keepers of
/// snapshots, hashes, dumps and the record. Rendered frames become 0.05 s ticks, each simulated only once
/// the battle service's frame for it is in the buffer; a stored record replays without the service.
/// Main thread only. The engine is reached through <see cref="Host"/>, the service through <see cref="Link"/>.
/// </summary>
public sealed partial class World : IWorld
{
    /// <summary>0.05 s truncated to fixed point (0.04999999981... s).</summary>
    public static readonly FixedPoint ClientStepTime = FixedPoint.FromRaw(214748364);
    public const int MaxPredictFrameCount = 30;
    public const int FrameBufferSize = 1024;
    public const int TargetFrameRate = 40;
    public const int UncappedFrameRate = -1;

    public SystemBase[]? mSystems = [];
    public Dictionary<Type, SystemBase> mSystemsDict = new();
    public ViewSystemBase[]? mViewSystems = [];
    public Dictionary<Type, ViewSystemBase> mViewSystemsDict = new();
    public Dictionary<Type, ServiceBase> mServicesDict = new();
    public ServiceBase[]? mServces = [];
    public DumpHelper? mDumpHelper;
    public RecordHelper? mRecordHelper;
    public bool isReplayMode;
    public string recordFileName = "";
    public int replaySpeed = 1;
    public TimeMachineHelper? mTimeMachineHelper;
    public TimeHelper? mTimeHelper;
    public HashCodeHelper? mHashCodeHelper;
    public FrameBuffer? mFrameBuffer;
    public int clientTick;
    public int serverTick;
    public bool isOfflineMode;
    public bool isLockStepMode = true;
    public bool isStartUpdate;
    public bool hasRecvServerFrame;
    public bool isPause;
    public int mainPlayerIndex = -1;
    public GameState gameState = GameState.Pause;
    public bool enemyMove = true;
    public HeroEntity? getBallPlayer;
    public bool autoRotate;

    /// <summary>Frame time not yet spent on tick attempts. Each world has its own, from 0: a shared one
    /// would hand a second world in the process the first one's remainder and its attempts.</summary>
    public FixedPoint c_UpdateTimer;

    public int FramePredictCount;
    public int PreSendInputCount = 1;
    public int inputTick;
    public StringBuilder inputStringBuilder = new();

    /// <summary>The last stick vector seen while the stick moved.</summary>
    public FixedVector2 tempOnMoveV;

    private MatchInfo_Msg? _roster;
    private InputSenders _senders = InputSenders.None;
    private RecordInfo_Msg? _replay;
    private long _readyTimer = -1;
    private bool _syncStartedOnce;
    private bool _startRequested;

    // How the world was set up: the replay toggle may flip isReplayMode later, yet a live world must
    // still save its record and let go of the service at teardown.
    private bool _setUpLive;

    public World(bool isReplayMode, bool isOfflineMode, IWorldHost host, IWorldLink? link = null)
    {
        this.isReplayMode = isReplayMode;
        this.isOfflineMode = isOfflineMode;
        Host = host;
        Link = link;
    }

    public IWorldHost Host { get; }

    /// <summary>The battle service; none in a replay.</summary>
    public IWorldLink? Link { get; }

    /// <summary>Why the replay could not start; the world then idles.</summary>
    public string? ReplayError { get; private set; }

    public bool enableDump
    {
        get => mDumpHelper?.enable ?? false;
        set
        {
            if (mDumpHelper is not null)
            {
                mDumpHelper.enable = value;
            }
        }
    }

    public int MainPlayerIndex
    {
        get => mainPlayerIndex;
        set => mainPlayerIndex = value;
    }

    public bool EnemyMove => enemyMove;

    public HeroEntity? BallHolder => getBallPlayer;

    bool IWorld.autoRotate => autoRotate;

    public GameState GameState
    {
        get => gameState;
        set => gameState = value;
    }

    public bool IsReplayMode => isReplayMode;

    public string? LocalPlayerId => isReplayMode ? _replay?.matchInfoMsg?.localPlayerId : Link?.LocalPlayerId;

    public int GetCurTickHash() => mHashCodeHelper?.GetCurTickHash() ?? 0;

    /// <summary>The state hash stored for a tick: the state at that tick's start.</summary>
    public bool TryGetHash(int tick, out int hash)
    {
        hash = 0;
        return mHashCodeHelper?.TryGetHash(tick, out hash) ?? false;
    }

    /// <summary>The ten types a world makes, in the order every client sets them up, steps, snapshots and hashes them.</summary>
    public static Type[] GetAllSystemTypes() =>
    [
        typeof(IdService),
        typeof(RandomService),
        typeof(InputService),
        typeof(LogicBindViewService),
        typeof(EntityService),
        typeof(DPhysicsSystem),
        typeof(GroundSystem),
        typeof(HeroSystem),
        typeof(BallSystem),
        typeof(ViewEntitySystem),
    ];

    public T? GetService<T>() where T : ServiceBase => Lookup<ServiceBase, T>(mServicesDict);

    public T? GetSystem<T>() where T : SystemBase => Lookup<SystemBase, T>(mSystemsDict);

    public T? GetViewSystem<T>() where T : ViewSystemBase => Lookup<ViewSystemBase, T>(mViewSystemsDict);

    private static T? Lookup<TBase, T>(Dictionary<Type, TBase> map) where T : class, TBase
    {
        if (map.TryGetValue(typeof(T), out var found))
        {
            return (T)found!;
        }
        LockstepLog.Error(typeof(T).Name + " 未注册！");
        return null;
    }

    /// <summary>Set-up: frame rate, keepers, the battle service and the stick (live only), then every part.</summary>
    public void DoAwake()
    {
        Host.SetTargetFrameRate(isReplayMode ? UncappedFrameRate : TargetFrameRate);
        mTimeHelper = new TimeHelper(() => Host.NowMilliseconds);
        mFrameBuffer = new FrameBuffer(this, FrameBufferSize, MaxPredictFrameCount);
        mDumpHelper = new DumpHelper(this);
        mTimeMachineHelper = new TimeMachineHelper(this);
        mHashCodeHelper = new HashCodeHelper(this);
        mRecordHelper = new RecordHelper(this);
        _setUpLive = !isReplayMode;
        if (_setUpLive)
        {
            Link?.Open(this);
            Host.BindStick(this);
        }
        Init();
        foreach (var service in mServces!)
        {
            service.Init(this);
        }
        foreach (var system in mSystems!)
        {
            system.DoAwake(this);
        }
        foreach (var view in mViewSystems!)
        {
            view.DoAwake(this);
        }
        if (isReplayMode)
        {
            ReadReplay();
        }
    }

    private void Init()
    {
        var services = new List<ServiceBase>();
        var systems = new List<SystemBase>();
        var views = new List<ViewSystemBase>();
        foreach (var type in GetAllSystemTypes())
        {
            var part = Activator.CreateInstance(type)!;
            switch (part)
            {
                case SystemBase system:
                    mSystemsDict[type] = system;
                    systems.Add(system);
                    break;
                case ViewSystemBase view:
                    mViewSystemsDict[type] = view;
                    views.Add(view);
                    break;
                case ServiceBase service:
                    mServicesDict[type] = service;
                    services.Add(service);
                    break;
            }
            if (part is ITimeMachine timeMachine)
            {
                mTimeMachineHelper!.Register(timeMachine);
            }
            if (part is IDumpStr dump)
            {
                mDumpHelper!.Register(dump);
            }
            if (part is IHashCode hash)
            {
                mHashCodeHelper!.Register(hash);
            }
        }
        mServces = [.. services];
        mSystems = [.. systems];
        mViewSystems = [.. views];
    }

    private void ReadReplay()
    {
        try
        {
            _replay = mRecordHelper!.ReadRecord(Host, recordFileName);
            GetService<RandomService>()!.SetSeed(_replay.randomSeed);
        }
        catch (RecordException e)
        {
            ReplayError = e.Message;
            LockstepLog.Error("replay cannot start: " + e.Message);
        }
    }

    /// <summary>Start: every system's start, the counters from 0, the clock; a replay makes its heroes here.</summary>
    public void DoStart()
    {
        foreach (var system in mSystems!)
        {
            system.DoStart();
        }
        foreach (var view in mViewSystems!)
        {
            view.DoStart();
        }
        clientTick = 0;
        serverTick = 0;
        mTimeHelper!.DoStart();
        if (isReplayMode && _replay?.matchInfoMsg is { } roster)
        {
            CreateHeroes(roster);
        }
        isStartUpdate = true;
    }

    /// <summary>Teardown: systems, views, services; a live world saves its record and lets go of the
    /// service and the stick; the dump is written. The frame-time remainder stays with this world.</summary>
    public void DoDestory()
    {
        if (_readyTimer >= 0)
        {
            Host.StopTimer(_readyTimer);
            _readyTimer = -1;
        }
        DestroyAll(mSystems, s => s.DoDestory());
        mSystems = null;
        DestroyAll(mViewSystems, v => v.DoDestory());
        mViewSystems = null;
        DestroyAll(mServces, s => s.DoDestory());
        mServces = null;
        if (_setUpLive)
        {
            Write("Match record", () => mRecordHelper?.SaveRecord(Host, _roster));
            Link?.Close();
            Host.UnbindStick();
        }
        mRecordHelper = null;
        Write("Dump", () => mDumpHelper?.DumpAll(Host));
        mDumpHelper?.Release();
        mDumpHelper = null;
        mFrameBuffer?.DoDestory();
        mFrameBuffer = null;
        mTimeMachineHelper = null;
        mTimeHelper = null;
        mHashCodeHelper = null;
        isStartUpdate = false;
    }

    // A file that cannot be written is logged; the rest of the teardown still runs.
    private static void Write(string what, Func<string?> write)
    {
        try
        {
            if (write() is { } path)
            {
                LockstepLog.Info(what + " written: " + path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LockstepLog.Error(what + " not written: " + e.Message);
        }
    }

    private static void DestroyAll<T>(T[]? parts, Action<T> destroy) where T : class
    {
        if (parts is null)
        {
            return;
        }
        for (var i = 0; i < parts.Length; i++)
        {
            destroy(parts[i]);
            parts[i] = null!;
        }
    }
}
