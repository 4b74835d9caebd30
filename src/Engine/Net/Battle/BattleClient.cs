using System.Net;
using System.Net.Sockets;
using Engine.Core;
using LiteNetLib;

namespace Engine.Net.Battle;

/// <summary>
/// The client of the battle service over one reliable-ordered UDP channel. Answers and broadcasts are
/// raised on the client's own network thread; operations may be called from any thread. A request made
/// while the link is down waits for it, is sent again after the resend interval while unanswered and
/// fails with <see cref="BattleCodes.TimedOut"/> after the resend time-out. A lost link is reconnected
/// and resumed under the same player id; frames missed meanwhile arrive before any new one.
/// </summary>
public sealed partial class BattleClient : IDisposable
{
    private enum LinkState { Idle, Connecting, LoggingIn, Ready, Waiting, Stopped }

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly LiteNetManager _manager;
    private BattleConnectionSettings _connection = new();
    private IPEndPoint _endPoint = new(IPAddress.Loopback, 0);
    private Thread? _thread;
    private volatile bool _stopping;
    private LinkState _state = LinkState.Idle;
    private LiteNetPeer? _peer;
    private Action<int>? _initCompleted;
    private bool _hasLoggedIn;
    private double _nextAttemptAt;
    private volatile BattleRoom? _room;
    private volatile string _localPlayerId = "";
    private long _lastFrameId;
    private string _frameRoomId = ""; // touched only on the network thread

    public BattleClient(IClock? clock = null)
    {
        _clock = clock ?? new StopwatchClock();
        _manager = new LiteNetManager(new Listener(this)) { AutoRecycle = true, MaxFragmentsCount = 64 };
    }

    /// <summary>Game id, secret key and server address; set before <see cref="Init"/>.</summary>
    public BattleGlobalSettings Global { get; } = new();

    /// <summary>Who logs in: the device's identity. The service answers with its own player id.</summary>
    public string PlayerIdentity { get; set; } = "";

    /// <summary>The id the service gave this client; empty until the first login succeeded.</summary>
    public string LocalPlayerId => _localPlayerId;

    /// <summary>The registered room handle's latest description: owner and synchronisation state.</summary>
    public RoomInfo? Room => _room?.Info;

    public bool IsReady
    {
        get
        {
            lock (_gate)
                return _state == LinkState.Ready;
        }
    }

    /// <summary>The match-result broadcast, for every room; raised on the network thread.</summary>
    public event Action<MatchNotice>? MatchResult;

    /// <summary>The cancel-match broadcast; raised on the network thread.</summary>
    public event Action<MatchNotice>? CancelMatch;

    /// <summary>Connects and logs in. <paramref name="completed"/> gets 0 once logged in, or the failure code
    /// (bad settings at once on this thread; otherwise on the network thread). Called once per client.</summary>
    public void Init(BattleConnectionSettings connection, Action<int> completed)
    {
        lock (_gate)
        {
            if (_state != LinkState.Idle)
                throw new InvalidOperationException("A battle client is initialised once; make a new client for a new session.");
            if (!Global.TryValidate(out _endPoint, out var problem))
            {
                _state = LinkState.Stopped;
                Log.Error($"Battle client not started: {problem}.");
                completed(BattleCodes.BadSettings);
                return;
            }
            _connection = connection;
            _initCompleted = completed;
            // One connect is the library's handshake, tried up to the attempts allowed, the interval apart.
            _manager.DisconnectTimeout = connection.DisconnectTimeoutMs;
            _manager.ReconnectDelay = connection.ReconnectIntervalMs;
            _manager.MaxConnectAttempts = Math.Max(1, connection.MaxReconnectAttempts);
            var isV6 = _endPoint.AddressFamily == AddressFamily.InterNetworkV6;
            var isLoopback = IPAddress.IsLoopback(_endPoint.Address);
            _manager.IPv6Enabled = isV6;
            var localV4 = isLoopback ? IPAddress.Loopback : IPAddress.Any;
            var localV6 = isLoopback ? IPAddress.IPv6Loopback : IPAddress.IPv6Any;
            if (!_manager.Start(localV4, localV6, 0))
            {
                _state = LinkState.Stopped;
                Log.Error("Battle client not started: no local UDP port could be opened.");
                completed(BattleCodes.ConnectFailed);
                return;
            }
            ConnectLocked();
        }
        _thread = new Thread(Run) { IsBackground = true, Name = "BattleClient" };
        _thread.Start();
    }

    /// <summary>Gives the client the room handle whose broadcasts it raises.</summary>
    public void Register(BattleRoom room) => _room = room;

    /// <summary>Stops the client: the link closes, unanswered requests are dropped without callbacks.</summary>
    public void Uninit()
    {
        lock (_gate)
        {
            if (_state == LinkState.Stopped)
                return;
            _state = LinkState.Stopped;
            _pending.Clear();
        }
        _stopping = true;
        if (_thread is { } thread && thread != Thread.CurrentThread)
            thread.Join();
        _manager.Stop(sendDisconnectMessages: true);
    }

    public void Dispose() => Uninit();

    private void Run()
    {
        while (!_stopping)
        {
            _manager.PollEvents();
            OnTick();
            Thread.Sleep(1);
        }
    }

    private double NowMs => _clock.Now * 1000.0;

    private void OnTick()
    {
        List<(Action<BattleAnswer> Callback, BattleAnswer Answer)> expired;
        lock (_gate)
        {
            if (_state == LinkState.Waiting && NowMs >= _nextAttemptAt)
                ConnectLocked();
            expired = ResendOrExpireLocked();
        }
        foreach (var (callback, answer) in expired)
            Guard(() => callback(answer));
    }

    private void ConnectLocked()
    {
        _state = LinkState.Connecting;
        _peer = _manager.Connect(_endPoint, BattleProtocol.ConnectionKey);
    }

    private void OnConnected(LiteNetPeer peer)
    {
        lock (_gate)
        {
            if (_state == LinkState.Connecting && peer == _peer)
                _state = LinkState.LoggingIn; // the service speaks first, with its challenge
        }
    }

    private void OnDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        Action<int>? failedInit = null;
        lock (_gate)
        {
            if (peer != _peer || _state == LinkState.Stopped)
                return;
            _peer = null;
            // A link that was up is tried again; a handshake that ran out of attempts ends the client.
            if (info.Reason != DisconnectReason.ConnectionFailed && info.Reason != DisconnectReason.ConnectionRejected)
            {
                _state = LinkState.Waiting;
                _nextAttemptAt = NowMs + _connection.ReconnectIntervalMs;
                Log.Warning($"Battle service link lost ({info.Reason}); reconnecting.");
                return;
            }
            _state = LinkState.Stopped;
            Log.Error($"Battle service not reached ({info.Reason}) after {_connection.MaxReconnectAttempts} attempts.");
            if (!_hasLoggedIn)
            {
                failedInit = _initCompleted;
                _initCompleted = null;
            }
        }
        if (failedInit is not null)
            Guard(() => failedInit(BattleCodes.ConnectFailed));
        FailAllPending(BattleCodes.Disconnected, "the link to the battle service is lost");
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Battle client callback");
        }
    }
}
