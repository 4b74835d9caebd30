using Engine.Core;
using Engine.Net.Battle;
using Game.Core;

namespace Game.Lockstep.Session;

/// <summary>
/// One client of the battle service with its room handle, its handlers and its action queue. The client
/// answers and broadcasts on its network thread; every one of those callbacks is queued here and runs on
/// the main thread at the next <see cref="RunActions"/>, in arrival order. Debug lines go to the sink
/// given at creation (the test interface's log).
/// </summary>
public sealed partial class BattleSession : IBattleSession, IDisposable
{
    public const string MyRoomType = "Battle";

    // One lock for the whole process, as every manager's queue is fed from network threads.
    private static readonly object onFrameLock = new();

    private readonly BattleSettings _settings;
    private readonly string _identity;
    private readonly BattleConnectionSettings _connection;
    private readonly Action<string> _appendTxt;
    private readonly BattleClient _client = new();
    private List<Action> actionList = [];
    private volatile BattleRoom? _room;
    private bool _started;

    /// <summary>Cleared when frame synchronisation stops; nothing sets it.</summary>
    public bool isStartSys;

    public PlayerMatchType PlayerMatchType = PlayerMatchType.V22;

    /// <param name="identity">Who logs in: the device's unique identifier.</param>
    /// <param name="appendTxt">Where the debug lines go.</param>
    /// <param name="connection">The client's link settings; the deployment's (5 attempts a second apart,
    /// resends every second for 10 seconds, missed frames asked for) when absent.</param>
    public BattleSession(BattleSettings settings, string identity, Action<string> appendTxt, BattleConnectionSettings? connection = null)
    {
        _settings = settings;
        _identity = identity;
        _appendTxt = appendTxt;
        _connection = connection ?? new BattleConnectionSettings();
    }

    public event Action<BattleAnswer>? OnStartMatchEvent;
    public event Action<MatchNotice>? OnMatchEvent;
    public event Action<BattleAnswer>? OnCancelMatchEvent;
    public event Action<FrameBroadcast>? OnFrameUpdateEvent;
    public event Action? OnStartFrameSyncEvent;
    public event Action? OnStopFrameSyncEvent;
    public event Action<ClientMessage>? OnRecvFromClientEvent;

    /// <summary>Raised on the main thread once the client is initialised and the broadcasts are bound.</summary>
    public event Action? Initialised;

    public string LocalPlayerId => _client.LocalPlayerId;

    public string RoomOwnerId => _room?.Info?.OwnerId ?? "";

    public bool IsFrameSyncStarted => _room?.Info?.IsFrameSyncStarted ?? false;

    /// <summary>The room handle's latest description; none before the first room.</summary>
    public RoomInfo? Room => _room?.Info;

    /// <summary>The player description of room requests.</summary>
    public static PlayerInfo playerInfoPara => new("测试", 0, "");

    public void Init() => StartSDK();

    /// <summary>Initialises the client with the build's game identity and the link settings; once.</summary>
    public void StartSDK()
    {
        if (_started)
        {
            Log.Warning("The battle session is already started; a new scene brings a new one.");
            return;
        }
        _started = true;
        _client.Global.GameId = _settings.gameId;
        _client.Global.SecretKey = _settings.secretKey;
        _client.Global.ServerAddress = _settings.serverAddress;
        _client.PlayerIdentity = _identity;
        _appendTxt("开始初始化,Id" + _identity + "\r\n");
        _client.Init(_connection, code =>
        {
            // Bound here, on the network thread, before the client reads its next message: requests made
            // before the login go out with it, and their broadcasts must find the handlers in place.
            if (code == BattleCodes.Ok)
                BindBroadcasts();
            AddAction(() => OnInitCompleted(code));
        });
    }

    private void OnInitCompleted(int code)
    {
        if (code != BattleCodes.Ok)
        {
            _appendTxt("初始化失败\r\n");
            return;
        }
        _appendTxt("初始化成功 \r\n");
        Initialised?.Invoke();
    }

    /// <summary>Queues an action for the main thread; any thread may call it.</summary>
    public void AddAction(Action action)
    {
        lock (onFrameLock)
            actionList.Add(action);
    }

    /// <summary>Runs the queued actions in queue order on the calling (main) thread. The list is swapped
    /// out under the lock and run outside it, so callbacks arriving meanwhile never wait for the world and
    /// land in the next frame's list; an action that throws is logged and the others still run.</summary>
    public void RunActions()
    {
        List<Action> due;
        lock (onFrameLock)
        {
            if (actionList.Count == 0)
                return;
            due = actionList;
            actionList = [];
        }
        foreach (var action in due)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Battle session action");
            }
        }
    }

    internal int QueuedActions
    {
        get
        {
            lock (onFrameLock)
                return actionList.Count;
        }
    }

    /// <summary>Stops the client; queued callbacks that have not run are dropped with it.</summary>
    public void Dispose() => _client.Uninit();
}
